/*
 * Builds a strip of brushes on the first frame and keeps its highlight in step with the static
 * EditorBrush.Current. Touching an item makes its brush the current one, and the highlight of the
 * whole strip is then worked out afresh. The strip drops out of view at the end of its first
 * frame, and Show slides it back to the position recorded at that moment, so Show depends on Init
 * having run.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>The flat palette: one strip of objects in a fixed order, which a scene may hold in place of the categories.</summary>
public sealed class ObjectsList : Behaviour
{
    const float ShowSeconds = 0.5f;

    static readonly Vector3 HiddenDelta = new(0, -300, 0);

    static readonly TileKind[] Mechanisms =
    [
        TileKind.Start, TileKind.Finish, TileKind.Weights, TileKind.CarWash, TileKind.Manhole, TileKind.RoadRoller, TileKind.Teleport,
        TileKind.EarthCrack, TileKind.Railroad, TileKind.CarBall, TileKind.CarBallGates, TileKind.SprayShop, TileKind.Patrol,
        TileKind.PitStop, TileKind.Elevator, TileKind.SpikesTrap, TileKind.Conveyor, TileKind.GooPuddle,
    ];

    static readonly WallKind[] Walls =
    [
        WallKind.Barrier, WallKind.Gate, WallKind.Button, WallKind.Lock, WallKind.OnePass, WallKind.Roadblocker, WallKind.Hydrant,
        WallKind.HardWall, WallKind.LaserFence, WallKind.TireSpikes,
    ];

    static readonly DecorKind[] Decors =
    [
        DecorKind.Tree, DecorKind.FirTree, DecorKind.Bush, DecorKind.Flowersbed, DecorKind.FlowersbedSquare, DecorKind.Cafe,
        DecorKind.Turnstile, DecorKind.WreckingBall, DecorKind.Transformator, DecorKind.Fan, DecorKind.Hammer, DecorKind.Flamer,
    ];

    static readonly DropKind[] Drops = [DropKind.Key, DropKind.Coin, DropKind.Gem, DropKind.CarPart, DropKind.Nitro, DropKind.FuelCanister];

    /// <summary>Hidden when the strip shows.</summary>
    public required Node touchMask;

    public required Template<ObjectsListItem> sourceItem;
    public readonly List<ObjectsListItem> items = [];

    Vector3 shownPos;

    protected override void OnFirstFrame()
    {
        // Road comes first, then the four tables in turn. Items are created in this order, so
        // moving an entry within a table moves it in the list.
        EditorBrush[] brushes =
        [
            new(EditorDrawMode.Road), .. Mechanisms.Select(EditorBrush.Of), .. Walls.Select(EditorBrush.Of),
            .. Decors.Select(EditorBrush.Of), .. Drops.Select(EditorBrush.Of),
        ];
        Array.ForEach(brushes, AddItem);
        UpdateSelection();
        StartRoutine(Init());
    }

    public void Show()
    {
        touchMask.SetActive(false);
        Node.TweenLocalPosition(shownPos, ShowSeconds).Eased(Ease.OutBack);
    }

    IEnumerable<Wait> Init()
    {
        // Waiting until the end of the frame lets any placing done during it count towards
        // shownPos. The move down by 300 is immediate, and only the return is animated.
        yield return Wait.EndOfFrame;
        shownPos = Node.LocalPosition;
        Node.LocalPosition = shownPos + HiddenDelta;
    }

    void AddItem(EditorBrush brush)
    {
        var item = sourceItem.Copy();
        (item.Node.Name, item.brush) = ($"Item ({brush.drawMode})", brush);
        item.OnTouch += OnItemTouch;
        items.Add(item);
    }

    void OnItemTouch(ObjectsListItem item)
    {
        EditorBrush.Current = item.brush;
        UpdateSelection();
    }

    /// <summary>
    /// Brushes are compared, not items, so a current brush that the strip does not hold leaves
    /// nothing marked.
    /// </summary>
    void UpdateSelection() => items.ForEach(item => item.SetSelected(item.brush == EditorBrush.Current));
}
