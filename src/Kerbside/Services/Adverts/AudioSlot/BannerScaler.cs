namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>Scales a banner to nearly the width of the screen.</summary>
public sealed class BannerScaler : Behaviour
{
    const float Share = 0.95f;

    protected override void OnCreate()
    {
        var screenWidth = Math.Max(Canvas.ReferenceSize.X, Screen.Aspect * Canvas.ReferenceSize.Y);
        Node.Scaled(Share * screenWidth / Node.Rect.Width);
    }
}
