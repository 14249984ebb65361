/*
 * Counts the steps of the planned route and animates the label in and out. UpdatePathInformation
 * leads the rest: a route with an end tile places and fills the label, a null route sends it
 * flying if it was visible with a count, and anything else hides it. Show, Hide and Fly all pass
 * through Become, so a call that changes nothing leaves the running animation alone.
 */
namespace Kerbside.Play.Hud;

/// <summary>The "+3" at the end of the route being planned. It flies off when the car is sent on its way.</summary>
public sealed class TilesCountLabel : Behaviour
{
    const float FlightHeight = 100;

    /// <summary>Covers the screen.</summary>
    public required UiRect labelLayer;

    /// <summary>Its node is the one that moves.</summary>
    public required CanvasGroup labelCanvasGroup;

    public required Label label;

    bool shown;
    Tween? showTween, moveTween;
    int prevCount;

    Node Moving => labelCanvasGroup.Node;

    protected override void OnFirstFrame()
    {
        labelCanvasGroup.Alpha = 0;
        Moving.SetActive(false);
    }

    public void UpdatePathInformation(CarPath? path)
    {
        if (path == null)
        {
            if (prevCount > 0 && labelCanvasGroup.Alpha > 0)
                Fly();
            else
                Hide();
            prevCount = 0;
        }
        else if (path.Last()?.tile is { } end)
        {
            Show();
            Moving.LocalPosition = WorldToLayerPoint(end.Node.Position);
            // Items flagged fromCenter are left out: four items, one of them flagged, give "+3".
            prevCount = path.items.Count(static item => !item.fromCenter);
            label.Text = $"+{prevCount}";
        }
        else
            Hide();
    }

    public Vector3 WorldToLayerPoint(Vector3 worldPt) =>
        new((Game.Current.gameCamera.camera.WorldToViewport(worldPt).AsVector2() - Anchor.Center) * labelLayer.Size, 0);

    public void Show()
    {
        if (!Become(isShown: true))
            return;

        // Become ends only the fade; a flight still running would go on moving the label away from
        // its new place.
        moveTween?.Kill();
        Moving.SetActive(true);
        showTween = Fade(1, 0.5f).Delay(labelCanvasGroup.Alpha > 0 ? 0 : 0.2f);
    }

    public void Hide()
    {
        if (Become(isShown: false))
            showTween = FadeAway();
    }

    public void Fly()
    {
        if (!Become(isShown: false))
            return;

        // The field is set again on completion so that a later Show can kill the waiting fade,
        // which would otherwise switch the node off.
        showTween = Fade(1, 0.2f).OnComplete(() => showTween = FadeAway().Delay(0.3f));
        moveTween = Moving.TweenLocalY(Moving.LocalPosition.Y + FlightHeight, 0.8f).Eased(Ease.OutCubic);
    }

    /// <summary>True when that is a change, which also ends the running fade.</summary>
    bool Become(bool isShown)
    {
        if (shown == isShown)
            return false;

        shown = isShown;
        showTween?.Kill();
        return true;
    }

    Tween Fade(float alpha, float seconds) => labelCanvasGroup.TweenAlpha(alpha, seconds).Eased(Ease.OutCubic);

    Tween FadeAway() => Fade(0, 0.3f).OnComplete(() => Moving.SetActive(false));
}
