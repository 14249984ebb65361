namespace Kerbside.Board.Lifts;

/// <summary>Finds out, as the level starts, whether the raised lift would hide a part of the road from the game camera.</summary>
public sealed class MultiParkingTransparentDetector : Behaviour
{
    /// <summary>How far north of a tile's centre the near point may fall and still hide too much of it.</summary>
    const float HiddenOffset = 0.2f;

    public required Node nearPoint, farPoint;

    public bool needTransparency { get; private set; }

    protected override void OnFirstFrame() => Game.instance?.OnStart += Detect;

    protected override void OnDestroy() => Game.instance?.OnStart -= Detect;

    /// <summary>How far north of its centre the point covers a tile, if it covers one.</summary>
    static float? OffsetOnTile(Node point)
    {
        var camera = Game.Current.gameCamera.camera;
        var ray = camera.ScreenPointToRay(camera.WorldToScreen(point.Position).AsVector2());
        return ray.AtHeight(0) is { } hit && Game.Current.GetTile(Cell.At(hit)) is { } tile ? hit.Z - tile.info.y : null;
    }

    void Detect()
    {
        Game.Current.OnStart -= Detect;

        // The lift may still be popping in, and the points are meant at its full size.
        var scale = Node.LocalScale;
        Node.LocalScale = Vector3.One;
        needTransparency = OffsetOnTile(nearPoint) < HiddenOffset || OffsetOnTile(farPoint) != null;
        Node.LocalScale = scale;
    }
}
