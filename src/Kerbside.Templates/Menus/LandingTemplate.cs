/*
 * Builds the lobby's main page out of four groups, each paired with the screen edge it goes off
 * by: logo, next level, extras and the main buttons. Two components share the page's node:
 * LandingPage, and the campaign panel that owns the next level's card and the Play click. The
 * daily button has a panel of its own on a node around it.
 */
namespace Kerbside.Templates.Menus;

/// <summary>The lobby's main page: the logo, the next level beside the player's car, and the other ways to play.</summary>
static class LandingTemplate
{
    /// <summary>
    /// Both rows of buttons fill the 1008: 384 + 600 leaves 24 for one gap, and three modes of 320
    /// leave 48 for two.
    /// </summary>
    const float Width = 1008, PlayHeight = 180, ModeHeight = 132;
    const float ButtonsHeight = PlayHeight + Kit.Gap + ModeHeight;

    public static Node Page()
    {
        var card = Kit.Card(
                Miniature.Framed(out var preview).Tall(336),
                Kit.Label(out var caption, Styles.Heading with { Size = 54 }).Tall(108))
            .Named("NextLevel").Sized(408, 516);
        caption.ReadsTags = true;
        var isNew = Kit.Badge("Common_New");
        // The panel is made before the buttons because Play calls its method. Its New badge is
        // worn by the Levels button, away from the card that holds the rest of the panel's parts.
        var campaign = new PresetLevelsPanel { episodeTitle = caption, levelPreview = preview, newLabel = isNew };

        // The word is part of the picture, one for each language: the page loads it when the language changes.
        var playIcon = Kit.Icon(out var playImage, 126).With(new PlayButoonShaker());
        var buttons = Kit.Column(
            Kit.Row(
                Kit.Button("Levels", "Lobby_LevelsButton", Tone.Blue, "levels").Sized(384, PlayHeight).Wearing(isNew)
                    .OnClick(PresetLevelsPanel.OnLevelsButtonClick),
                Kit.Button("Play", Tone.Green, playIcon)
                    .Sized(600, PlayHeight).OnClick(campaign.OnPlayButtonClick)),
            Kit.Row(
                Mode("Endless", "infinity", LandingPage.OnRunnerButtonClick),
                Mode("Editor", "edit", LandingPage.OnEditorButtonClick),
                Mode("Received", "qr", LandingPage.OnCustomButtonClick)));
        // Review and Tuning go to the page as its developObjects, while the daily button below
        // them is run by its own panel.
        var extras = Kit.Column(
            Mode("Review", "help", LandingPage.OnReviewButtonClick).As(out var review),
            Mode("Tuning", "settings", LandingPage.OnTuningButtonClick).As(out var tuning),
            Daily());

        // The card and the extras start one margin above the buttons. Both are 516 tall, so their
        // tops are level too.
        const float AboveButtons = LobbyScene.TabsHeight + ButtonsHeight + LobbyScene.Margin;
        return LobbyScene.Page("LandingPage", new LandingPage { playIcon = playImage, developObjects = [review, tuning] },
                (Kit.Icon("Logo/kerbside").Named("Logo").Sized(648, 360).Pinned(Anchor.TopLeft, 12, -168), LobbyScene.OffTop),
                (card.Pinned(Anchor.BottomLeft, LobbyScene.Margin, AboveButtons), LobbyScene.OffLeft),
                (extras.Sized(320, 516).Pinned(Anchor.BottomRight, -LobbyScene.Margin, AboveButtons), LobbyScene.OffRight),
                (buttons.Sized(Width, ButtonsHeight).Pinned(Anchor.Bottom, y: LobbyScene.TabsHeight), LobbyScene.OffRight))
            .With(campaign);
    }

    /// <summary>
    /// The name serves twice, as the node's name and inside the text's key: "Endless" reads
    /// Lobby_EndlessButton. Renaming a mode therefore needs a text with the new key.
    /// </summary>
    static Node Mode(string name, string icon, Action onClick) =>
        Kit.Button(name, Tone.Blue, Kit.Icon(icon, 72), Kit.Text($"Lobby_{name}Button", Styles.Bold.On(Tone.Blue) with { Size = 42 }))
            .Sized(320, ModeHeight).OnClick(onClick);

    /// <summary>
    /// The badge starts hidden and the shaker at rest. Both are handed to the panel, along with the
    /// counter inside the badge, so that it can turn them on.
    /// </summary>
    static Node Daily()
    {
        var badge = Kit.Badge(out var counter).Inactive();
        var button = Mode("Daily", "clock", StreamLevelsPanel.OnLevelsButtonClick).Wearing(badge);
        // It wobbles its face, and the button stands still where the pointer finds it.
        var face = button.FindNode("Face")!;
        // The shaker sits on the button but turns and scales the child named Face, which has to
        // exist in what Kit.Button makes.
        var shaker = new DailyButtonShaker { scaleTransform = face, rotateTransform = face, isActive = false };
        return Node.Of("StreamLevels", button.With(shaker)).Tall(ModeHeight).With(new StreamLevelsPanel
        {
            levelsButton = button.Get<UIButton>(),
            levelsButtonShaker = shaker,
            countIndicator = badge,
            counter = counter,
        });
    }
}
