namespace Kerbside.Shell.Controls;

/// <summary>The way a control gives under the pointer and springs back, also while the game is paused.</summary>
static class Squash
{
    public static Vector3 DownScale => new(1.15f, 0.9f, 1.15f);

    public static void Press(ref Tween? running, Node node, Vector3 scale)
    {
        running?.Kill();
        running = node.TweenScale(scale, 0.2f).Eased(Ease.OutCubic).Unscaled();
    }

    public static void Release(ref Tween? running, Node node)
    {
        running?.Kill();
        running = node.TweenScale(1, 0.3f).Eased(Ease.OutBack).Unscaled();
    }
}
