namespace Kerbside.Editor.Previews;

/// <summary>The root of each picture that a level's miniature is put together from.</summary>
public sealed class LevelPreviewItem : Component
{
    /// <summary>The part that takes the piece's colour.</summary>
    public Image? fill;

    /// <summary>Copies the picture of that name to the view. Without a colour its fill stays as it was drawn.</summary>
    internal static Node Add(Node view, string picture, Color? color = null)
    {
        var node = Template.Instantiate(LevelPreview.Folder + picture, view);
        if (color is { } tint)
            node.Get<LevelPreviewItem>().fill?.Color = tint;
        return node;
    }
}

static class PreviewSprites
{
    public static void ShowSprite(this Image image, string name)
    {
        image.Sprite = Sprite.Load(LevelPreview.Folder + name);
        image.SetNativeSize();
        image.Node.SetActive(true);
    }
}
