/*
 * Drives the ways of choosing in the editor: the category windows, the flat list of objects and
 * the skin window. The pointer tests click or press and then compare the marked entry with
 * EditorBrush.Current, the choice that the palettes share. One test opens no palette and looks up
 * the pictures of each item instead.
 */
namespace Kerbside.Tests.Editor;

public sealed class PaletteTests
{
    [Fact]
    public void ACategoryOffersItsItemsAndRemembersTheChoice()
    {
        using var play = Playthrough.InEditor();
        play.Click("Category (Pickups)/Card");
        var window = play.Window<EditorItemsWindow>();
        // Opening the category is enough to choose its first item, before any item is clicked.
        Assert.Equal(EditorBrush.Of(DropKind.Key), EditorBrush.Current);
        Assert.Equal(["Key", "Nitro", "Fuel"], window.items.Select(item => item.title.Text));
        Assert.Equal(-405, window.hiddenDelta.Y);
        Assert.Empty(play.OverflowingTexts());

        play.Click("Item (Nitro)").Run(1);
        Assert.Equal(EditorBrush.Of(DropKind.Nitro), EditorBrush.Current);
        Assert.Equal(0, WindowsManager.openedWindowsCount);

        play.Click("Category (Pickups)/Card");
        // The frame shows on the middle item only, so the reopened window has kept Nitro.
        Assert.Equal([0, 1, 0], play.Window<EditorItemsWindow>().items.Select(item => item.frame.Alpha));
    }

    [Fact, Trait("Kind", "Slow")]
    public void EveryItemHasAnIconInEverySkinAndATutorialPicture()
    {
        using var play = Playthrough.InLobby();
        foreach (var brush in Info.editorCategories.SelectMany(category => category.items).Select(EditorBrush.Of))
        {
            Assert.All(Info.skins, skin => Assert.True(brush.Icon(skin) != null, $"{brush.KindName} in {skin.id}"));
            Assert.NotNull(Sprite.Find("Tutorial/" + brush.KindName));
        }
    }

    [Fact, Trait("Kind", "Slow")]
    public void TheFlatPaletteTakesATapButNotALongPress()
    {
        using var play = Playthrough.InEditor();
        var list = Template.Instantiate("LevelEditor/ObjectsList", Node.Of("Top").With(new Canvas { SortingOrder = 90 }).Spawn())
            .Get<ObjectsList>();
        play.Step(2);
        list.Show();
        play.Run(1);
        Assert.Equal(47, list.items.Count);

        // Both presses land on the second item, Start. The long one comes first, while Road is
        // still marked, so a wrong reaction to it would show; the 0.3 s tap then moves the mark.
        foreach (var (seconds, marked) in new[] { (0.6f, "Road"), (0.3f, "Start") })
        {
            play.PressPointer(list.items[1].Node.Rect.ToScreen(Anchor.Center));
            play.Run(seconds);
            play.ReleasePointer();
            Assert.Equal(marked, Assert.Single(list.items, item => item.selection.IsActiveSelf).title.Text);
            Assert.Equal(marked, EditorBrush.Current.KindName);
        }
    }

    [Fact]
    public void AChosenSkinIsSavedAndShown()
    {
        using var play = Playthrough.InEditor();
        play.Click("Skin");
        // The skin in use is the one whose button is disabled, so exactly one such item is
        // expected.
        Assert.Equal("Summer", Assert.Single(play.Window<LevelSkinSelectWindow>().items, item => !item.button.Enabled).skin);

        // The choice loads the editor again, so the new skin can be read only after the wait.
        play.Click("Circus").WaitForEditor();
        Assert.Equal("Circus", Playthrough.Editor.skinInfo.id);
        Assert.Contains("Circus", Preferences.GetString($"Editor.Level{Profile.currentLevel!.id}"));
    }
}
