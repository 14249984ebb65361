namespace Kerbside.Board.Railroads;

// The track runs from beyond the board's west edge to beyond its east edge, one segment a cell.
public sealed partial class TileRailroad
{
    /// <summary>The finish camera looks along the ground, and would see where a shorter track ends.</summary>
    const int OffsetAfterWin = 20;

    /// <summary>Track off the board, across a tile, and across the first tile of a stretch, where the lights stand.</summary>
    public required Template<RailwaySegment> segmentPrefab, roadSegmentPrefab, semaphoresSegmentPrefab;

    public required Node segmentsContainer;

    /// <summary>From west to east.</summary>
    public readonly List<RailwaySegment> segments = [];

    readonly List<Animator> lightsAnimators = [];
    Vector3 leftEndPoint, rightEndPoint;

    /// <summary>How many cells the track reaches beyond the board on each side.</summary>
    public int railwayFieldOffset { get; set; } = 4;

    static IEnumerable<TileBase> BoardTiles => Game.instance?.tiles ?? (IEnumerable<TileBase>?)LevelEditor.instance?.tiles ?? [];

    public void RebuildRails(bool withAnim)
    {
        OnRemove();
        Node.Turned();
        GenerateSegnments();
        ShowSegments(withAnim);
    }

    public override void OnLevelComplete()
    {
        railwayFieldOffset = OffsetAfterWin;
        RebuildRails(withAnim: false);
    }

    public override void OnRemove()
    {
        segments.ForEach(segment => segment.animator.Hide(isAnimated: false, delay: 0));
        segments.Clear();
        lightsAnimators.Clear();
    }

    void OnAnimatorShowComplete(SceneObjectAnimator _)
    {
        animator.OnShowComplete -= OnAnimatorShowComplete;
        RebuildRails(withAnim: true);
    }

    void GenerateSegnments()
    {
        var cells = BoardTiles.Select(other => other.info.Cell).ToHashSet();
        if (cells.Count == 0)
            return;

        var (west, east) = (cells.Min(cell => cell.X), cells.Max(cell => cell.X));
        for (var x = west - railwayFieldOffset; x <= east + railwayFieldOffset; x++)
            AddSegment(!IsRoad(x) ? segmentPrefab : IsRoad(x - 1) ? roadSegmentPrefab : semaphoresSegmentPrefab, x);

        bool IsRoad(int x) => cells.Contains(new(x, info.y));
    }

    void AddSegment(Template<RailwaySegment> prefab, int x)
    {
        var segment = prefab.Copy(segmentsContainer);
        (segment.x, segment.y) = (x, info.y);
        segments.Add(segment);
        lightsAnimators.AddRange(segment.lightsAnimators);
    }

    void ShowSegments(bool withAnim)
    {
        foreach (var segment in segments)
        {
            segment.Node.At(segment.x - info.x, 0, segment.y - info.y);
            segment.animator.Show(withAnim, delay: 0);
        }

        lightsAnimators.ForEach(light => light.SetBool(Blinking, isTrain));
        if (segments.Count > 0)
            (leftEndPoint, rightEndPoint) = (segments[0].Node.Position, segments[^1].Node.Position);
    }
}
