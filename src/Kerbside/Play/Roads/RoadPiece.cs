namespace Kerbside.Play.Roads;

/// <summary>A piece of the road's surface or kerb, which grows in and shrinks away.</summary>
public abstract class RoadPiece : Behaviour
{
    const float ScaleSeconds = 0.3f;

    Tween? scaleTween;

    public bool isShown { get; private set; }

    /// <summary>Not asked for yet by the rebuild that is under way.</summary>
    internal bool isDirty { get; set; }

    /// <summary>From north to south, and from west to east within a row.</summary>
    public static int SortingComparer(RoadPiece a, RoadPiece b) =>
        (-a.Node.Position.Z, a.Node.Position.X).CompareTo((-b.Node.Position.Z, b.Node.Position.X));

    /// <summary>From south to north, and from west to east within a row.</summary>
    public static int InverseSortingComparer(RoadPiece a, RoadPiece b) =>
        (a.Node.Position.Z, a.Node.Position.X).CompareTo((b.Node.Position.Z, b.Node.Position.X));

    public void Show(bool isAnimated, float delay)
    {
        if (isShown)
            return;

        isShown = true;
        scaleTween?.Kill();
        Node.Scaled(isAnimated ? 0 : 1);
        if (isAnimated)
            scaleTween = Node.TweenScale(1, ScaleSeconds).Delay(delay).Eased(Ease.OutCubic);
    }

    /// <summary>Ends with the piece destroyed.</summary>
    public void Hide(bool isAnimated)
    {
        if (!isShown)
            return;

        isShown = false;
        scaleTween?.Kill();
        if (isAnimated)
            scaleTween = Node.TweenScale(0, ScaleSeconds).Eased(Ease.OutCubic).OnComplete(Node.Destroy);
        else
            Node.Destroy();
    }

    internal bool IsAt(Vector3 position) => MyUtils.RoundTo(Node.LocalPosition, 2) == position;

    internal bool IsAt(Vector3 position, float yaw) => IsAt(position) && MyUtils.RoundTo(Node.LocalEuler.Y, 2) == yaw;
}
