namespace Kerbside.Editor.Previews;

/// <summary>A wall in a level's miniature.</summary>
public sealed class LevelPreviewWall : Component
{
    public void Show(WallInfo info)
    {
        // A laser fence is about the cars' colours, so it wears their shade.
        var color = info.kind == WallKind.LaserFence
            ? GameSettings.GetTileColor(GameSettings.WallColorToTileColor(info.color))
            : GameSettings.GetWallColor(info.color);
        LevelPreviewItem.Add(Node, $"Wall{info.kind}", color).Named($"{info.kind}");
    }
}

/// <summary>A pickup in a level's miniature.</summary>
public sealed class LevelPreviewDrop : Component
{
    public void Show(DropInfo info)
    {
        if (info.kind != DropKind.None)
            LevelPreviewItem.Add(Node, $"Drop{info.kind}", GameSettings.GetWallColor(info.color)).Named($"{info.kind}");
    }
}

/// <summary>A decor in a level's miniature.</summary>
public sealed class LevelPreviewDecor : Component
{
    public required Image image;

    public void Show(DecorInfo info, SkinInfo skin)
    {
        var isShared = Info.GetDecorDetails(info.kind) is { isCommon: true } details && !details.skins.Contains(skin.decors);
        image.ShowSprite(SpriteName(isShared ? "Common" : skin.decors, info.kind));
        image.Node.Turned(roll: LevelPreview.AngleOf(info.direction));
    }

    public static string SpriteName(string decorSet, DecorKind kind) => $"{decorSet}/decor_{kind.ToString().ToLowerInvariant()}";
}
