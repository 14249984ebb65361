namespace Kerbside.Shell.Effects;

public static class Swoop
{
    /// <summary>Flies the node across the screen from where it stands now. Height is eased harder, which bends the way.</summary>
    public static Tween TweenSwoop(this Node node, Vector3 to, float duration)
    {
        var from = node.Position;
        return Tween.Between(node, 0, 1, duration, t => node.Position =
            new(Maths.Lerp(from.X, to.X, Ease.InOutQuad.At(t)), Maths.Lerp(from.Y, to.Y, Ease.InOutCubic.At(t)), from.Z))
            .Eased(Ease.Linear);
    }
}
