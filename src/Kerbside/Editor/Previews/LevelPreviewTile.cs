/*
 * Draws one tile as a road square plus whatever its kind calls for: a sprite on extensionImage, or
 * picture nodes added under this one. Show sets the road, lets ShowMechanism choose by kind, and
 * turns the whole node last, so that the mechanism turns with it. Colours of car washes and spray
 * shops come from counters in the LevelPreview, so the order in which tiles are shown decides who
 * gets which.
 */
namespace Kerbside.Editor.Previews;

/// <summary>A square of road in a level's miniature, with the picture of its mechanism.</summary>
public sealed class LevelPreviewTile : Behaviour
{
    /// <summary>The cells of track on either side of a crossing.</summary>
    const int TrackReach = 8;

    public required Image roadImage, extensionImage;

    public TileInfo? info { get; private set; }

    public void Show(TileInfo tile, LevelPreview preview)
    {
        info = tile;
        // Makes a chequerboard: (2, 3) sums to 5 and is light, while its neighbour (3, 3) sums to
        // 6 and is dark.
        roadImage.ShowSprite((tile.x + tile.y) % 2 == 0 ? "road_dark" : "road_light");
        // Hidden first because only ShowSprite switches it on again; kinds drawn with added
        // pictures, or with no case below, leave it off.
        extensionImage.Node.SetActive(false);
        ShowMechanism(tile, preview);
        if (Info.GetTileDetails(tile.kind) is { useRotation: true })
            Node.Turned(roll: LevelPreview.AngleOf(tile.direction));
    }

    void ShowMechanism(TileInfo tile, LevelPreview preview)
    {
        var tileColor = GameSettings.GetTileColor(tile.color);
        var wallColor = GameSettings.GetWallColor(GameSettings.TileColorToWallColor(tile.color));
        var (ways, finish) = tile.direction switch
        {
            Direction.Any => ("AnyDirections", "finish_any_directions"),
            Direction.NorthSouth or Direction.EastWest => ("TwoDirections", "finish_two_directions"),
            _ => ("OneDirection", "finish_one_direction"),
        };

        switch (tile.kind)
        {
            case TileKind.Start:
                Picture("Car", tileColor);
                break;
            case TileKind.Finish or TileKind.MultiParking:
                Sprite(finish);
                extensionImage.Color = tileColor;
                break;
            case TileKind.CarWash:
                Picture("CarWash" + ways, preview.NextCarColor(tile.kind));
                break;
            case TileKind.SprayShop:
                // Asked for once and used for both pictures, since each call moves the counter on
                // to the next car's colour.
                var paint = preview.NextCarColor(tile.kind);
                Picture("Common" + ways, paint);
                // Counters the turn that Show gives the node when the kind uses rotation: facing
                // East, 270 and -270 cancel out and the shop stays upright over its turned base.
                Picture("SprayShop", paint).Turned(roll: -LevelPreview.AngleOf(tile.direction));
                break;
            case TileKind.PitStop:
                Picture("PitStop" + ways);
                break;
            case TileKind.Elevator:
                Picture("Elevator");
                break;
            case TileKind.Weights or TileKind.CarBall or TileKind.Turbine:
                Picture($"{tile.kind}", wallColor);
                break;
            case TileKind.PathSwitcher:
                Picture($"PathSwitcher{tile.form}", wallColor);
                break;
            case TileKind.Teleport:
                Picture("Teleport", wallColor.WithAlpha(tile.state == TileState.Disabled ? 0.5f : 1));
                break;
            case TileKind.Railroad:
                LayTrack(tile, preview.info);
                break;
            case TileKind.Manhole:
                Skinned("manhole", "CandyLand");
                break;
            case TileKind.RoadRoller:
                Skinned("roadroller", "CandyLand", "Halloween", "HongKong");
                break;
            case TileKind.Conveyor:
                Skinned("conveyor", "CandyLand", "Halloween");
                break;
            case TileKind.Carousel:
                Skinned("carousel", "HongKong");
                break;
            case TileKind.EarthCrack or TileKind.SpikesTrap or TileKind.GooPuddle or TileKind.OilPuddle:
                Sprite(tile.kind.ToString().ToLowerInvariant());
                break;
        }

        Node Picture(string name, Color? fill = null) => LevelPreviewItem.Add(Node, name, fill).Named($"{tile.kind}");

        // Only the sets named in the call have their own drawing: with npcs "Halloween" the road
        // roller loads "Halloween/roadroller", but the manhole loads plain "manhole".
        void Skinned(string name, params string[] sets) =>
            Sprite(sets.Contains(preview.skinInfo.npcs) ? $"{preview.skinInfo.npcs}/{name}" : name);

        void Sprite(string name) => extensionImage.ShowSprite(name);
    }

    void LayTrack(TileInfo crossing, LevelInfo level)
    {
        // Lays 17 pieces, from 8 cells before the crossing to 8 after it, at offsets of -960 to
        // 960. Cells in the crossing's row that hold a tile get the piece for track over road. The
        // lookup uses preview.info, which Create sets before it adds tiles.
        for (var k = -TrackReach; k <= TrackReach; k++)
        {
            var piece = level.GetTile(crossing.x + k, crossing.y) == null ? "Railroad" : "RailroadRoad";
            LevelPreviewItem.Add(Node, piece).Named(piece).At(LevelPreview.tileSize * k, 0, 0);
        }
    }
}
