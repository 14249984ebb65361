/*
 * Builds the skin window from plain cards and from cards with a selection mark and a tick, both
 * created into one shared grid. Each card couples its label, picture and button to an item whose
 * click handler it calls. The pictures are registered apart, one per entry of Miniature.Fields,
 * under the item's PictureFolder plus the skin, as snapshots of an island.
 */
namespace Kerbside.Templates.Editor;

/// <summary>The window in which a level's skin is chosen, with a picture of each.</summary>
static class SkinTemplates
{
    const float CardWidth = 384, CardHeight = 360;

    [Template("Windows/LevelSkinSelectWindow")]
    static Node Window()
    {
        // Made before the window, because both item sources and the panel take this same node.
        var cards = Kit.Grid(2, CardWidth, CardHeight);
        var window = new LevelSkinSelectWindow
        {
            itemSource = new(() => Card(), cards),
            disabledItemSource = new(() => Card(Kit.Selection(), Kit.Icon("tick").CenteredOn(Anchor.TopRight, -42, -42)), cards),
        };
        return Frame.Around(window, Kit.Panel(cards).Titled(Kit.Ribbon("LevelSkinSelectWindow_Title")), window.Close);
    }

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pictures() => Miniature.Fields.Select(field => TemplateEntry.Of(
        LevelSkinSelectWindowItem.PictureFolder + field.Skin,
        () => Snapshot.Of(EpisodeTemplates.Island(field.Skin, field.Ground), 336, 252, 400, pitch: 30)));

    static Node Card(params Node[] marks)
    {
        var face =
            Kit.Card(Kit.Icon(out var picture).Sized(336, 240), Kit.Label(out var name, Styles.Heading with { Size = 44 })).Spaced(0);
        var card = Kit.Pressable("Skin", [face, .. marks]);
        var item = new LevelSkinSelectWindowItem { skinLabel = name, picture = picture, button = card.Get<Button>() };
        return card.With(item).OnClick(item.OnButtonCLick);
    }
}
