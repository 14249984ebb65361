namespace Kerbside.Shell.Panels;

/// <summary>Scales the canvases to the width of a screen that is narrower than 9:16, and to the height of any other.</summary>
public sealed class CanvasAdjuster : Behaviour
{
    const float fullHDRatio = 9f / 16;

    protected override void OnFirstFrame() => Adjust();

    static void Adjust() => Canvas.Match = Screen.Aspect < fullHDRatio ? 0 : 1;
}

/// <summary>Marks the panel that keeps within the screen's safe area. On a desktop that is the whole screen.</summary>
public sealed class SafeAreaController : Component;
