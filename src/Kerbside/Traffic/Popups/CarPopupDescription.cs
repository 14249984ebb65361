namespace Kerbside.Traffic.Popups;

/// <summary>The bubble that explains a tapped cloud in words. One serves all cars, and any tap closes it.</summary>
public sealed class CarPopupDescription : Behaviour
{
    /// <summary>How near its middle may come to the side of the screen.</summary>
    const float SideMargin = 220;

    public required CanvasGroup cloud;
    public required Label label;

    Node? descriptionPoint;
    Routine? hideCoroutine;
    Tween? growing;

    protected override void OnFirstFrame() => Collapse();

    protected override void OnFrame()
    {
        if (!descriptionPoint.Exists())
            return;

        Follow(descriptionPoint);
        if (Input.PointerPressed)
            Hide();
    }

    public void Show(Node point, string text) => StartRoutine(ShowAfterThisTap(point, text));

    public void Hide()
    {
        Collapse();
        hideCoroutine?.Stop();
        hideCoroutine = StartRoutine(ForgetPointLater());
    }

    IEnumerable<Wait> ShowAfterThisTap(Node point, string text)
    {
        yield return Wait.EndOfFrame;
        var wasOpenHere = point == descriptionPoint;
        Hide();
        if (wasOpenHere)
            yield break;

        hideCoroutine?.Stop();
        descriptionPoint = point;
        label.Text = text;
        growing = cloud.Node.TweenScale(1, 0.3f).Eased(Ease.OutCubic);
    }

    // The point outlasts the tap that closes the bubble, so that a tap on the same cloud does not open it again.
    IEnumerable<Wait> ForgetPointLater()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        descriptionPoint = null;
    }

    void Collapse()
    {
        growing?.Kill();
        cloud.IsInteractable = false;
        cloud.Node.LocalScale = Vector3.Zero;
    }

    void Follow(Node point)
    {
        if (Camera.Main is not { } camera)
            return;

        var place = (camera.WorldToViewport(point.Position).AsVector2() - new Vector2(0.5f)) * Canvas.Size;
        var reach = Canvas.Size.X / 2 - SideMargin;
        cloud.Node.LocalPosition = new(Math.Clamp(place.X, -reach, reach), place.Y, 0);
    }
}
