namespace Kerbside.Shell.LevelPages;

/// <summary>Lets the levels list settle onto the screen when the player comes back from a board, and lift off it again.</summary>
public sealed class LevelsListZoomEffect : Behaviour
{
    const float NearScale = 1.5f;

    public required Node[] uiLayers;

    protected override void OnFirstFrame()
    {
        if (ScenesManager.previousScene is SceneNames.Level or SceneNames.LevelEditor)
            ZoomOut(0.5f);
    }

    public void ZoomOut(float duration)
    {
        foreach (var layer in uiLayers)
            layer.Scaled(NearScale).TweenScale(1, duration).Eased(Ease.OutCubic);
    }

    public void ZoomIn(float duration)
    {
        foreach (var layer in uiLayers)
            layer.TweenScale(NearScale, duration).Eased(Ease.InCubic);
    }
}
