/*
 * Builds the lobby's page of achievements, a row of its list, and the note that announces an
 * achievement. The page starts with an empty column: its component gets the row's builder together
 * with that column, so rows are made later and land inside the scroll view.
 */
namespace Kerbside.Templates.Menus;

static class AchievementTemplates
{
    public static Node Page()
    {
        // The panel stands on the tabs and is 1920 - 420 - TabsHeight tall, so on a screen 1920
        // high its top edge stays 420 below the top.
        const float Top = 420;

        var rows = Kit.Column();
        var panel = Kit.Panel(Kit.ScrollView(out _, rows)).Titled(Kit.Ribbon("Achievements_Title", Tone.Amber))
            .Hugging(width: false, height: false)
            .Sized(1080 - 2 * LobbyScene.Margin, 1920 - Top - LobbyScene.TabsHeight).Pinned(Anchor.Bottom, y: LobbyScene.TabsHeight);
        return LobbyScene.Page("AwardsPage", new AchievementsPage { itemPrefab = new(Row, rows) }, (panel, LobbyScene.OffRight));
    }

    static Node Row()
    {
        var medal = Kit.Icon(out var icon, 156, "trophy")
            .Holding(Kit.Icon("tick", 72).Pinned(Anchor.BottomRight, 12, -6).As(out var checkMark));
        // The progress text floats over the meter, so it takes no line of its own in the column.
        var meter = Kit.ProgressBar(out var fill, Tone.Amber).Holding(Kit.Label(out var progress, Styles.Caption).Inset(0).Floating());
        var texts = Kit.Column(Kit.Label(out var title, Styles.Heading.Left with { Size = 44 }),
            Kit.Label(out var description, Styles.Note.Left), meter);
        var reward = Kit.Column(
            Kit.Row(Kit.Icon("coin", 72).As(out var coin), Kit.Icon("gem", 72).As(out var gem), Kit.Label(out var amount, Styles.Heading))
                .Spaced(6),
            Kit.Button("Take", "Achievements_Take", Tone.Green).Sized(204, 110).As(out var take),
            Kit.Text("Achievements_Taken", Styles.Note).As(out var taken));

        // The item isn't assigned yet while its initializer runs, so the click looks it up among
        // the button's parents when pressed. The item must therefore stay on a node above the Take
        // button, as it does on the well below.
        var item = new AchievementsPageItem
        {
            icon = icon,
            title = title,
            description = description,
            progressMeter = fill,
            progressLabel = progress,
            checkMark = checkMark,
            rewardLabel = amount,
            coinIcon = coin,
            gemIcon = gem,
            rewardTakeButton = take.OnClick(() => take.FindInParents<AchievementsPageItem>()?.OnTakeButtonClick()),
            rewardTakenObj = taken,
        };
        return Kit.Well(medal, texts.Spaced(6).Flexible(), reward.Spaced(6).Wide(204)).Named("Achievement").Padded(Kit.Gap, Kit.Gap)
            .With(item);
    }

    [Template("Windows/AchievementPopUp")]
    static Node PopUp()
    {
        var texts = Kit.Column(Kit.Text("Achievements_Earned", Styles.Note.Left), Kit.Label(out var title, Styles.Heading.Left)).Spaced(0);
        var note = Kit.Panel(Kit.Row(Kit.Icon(out var icon, 144, "trophy"), texts.Flexible())).Padded(36, 30)
            .Pinned(Anchor.Top, 1080, -Kit.Gap);
        // The component moves or measures nothing by name: it gets the note's own rectangle as its
        // container, apart from the root that carries it.
        return Node.Of("AchievementPopUp", note).With(new AchievementPopUp { container = note.Rect, icon = icon, title = title });
    }
}
