namespace Kerbside.Templates.Menus;

/// <summary>The lobby: the street, the balances over it, and a row of tabs that each bring their page.</summary>
static class LobbyScene
{
    /// <summary>A page keeps this far from the bottom of the screen, clear of the selected tab.</summary>
    public const float TabsHeight = 324;

    public const float Margin = 1.5f * Kit.Gap;

    public static Vector3 OffLeft => new(-1200, 0, 0);
    public static Vector3 OffRight => new(1200, 0, 0);
    public static Vector3 OffTop => new(0, 720, 0);

    [Scene(SceneNames.Lobby)]
    static Node Scene()
    {
        var street = LobbyStreet.Build(out var carousel, out var camera);
        (string Name, string Icon, Node Page)[] pages =
        [
            ("Store", "shop", StorePage()),
            ("Cars", "car", GarageTemplates.Page(carousel)),
            ("Home", "home", LandingTemplate.Page()),
            ("Awards", "trophy", AchievementTemplates.Page()),
        ];

        List<Node> tabs = [.. pages.Select(page => Tab(page.Name, page.Icon))];
        var list = new LobbyPagesList
        {
            pages = [.. pages.Select(page => page.Page.Get<LobbyPage>())],
            tabsList = new() { tabs = [.. tabs.Select(tab => tab.Get<LobbyTab>())] },
            lobbyCamera = camera,
        };
        foreach (var (index, tab) in tabs.Index())
            tab.OnClick(() => list.ShowPage(index));

        var settings = Tab("Settings", "settings").OnClick(SettingsButton.OnButtonClick);
        var bar = Kit.Row([.. tabs, settings]).Named("Tabs").Spaced(0).Tall(LobbyTab.RestingHeight).Pinned(Anchor.Bottom)
            .With(list.tabsList, new Follower(LitWhileOpen(settings.Get<LobbyTab>(), list.tabsList)));
        var screen = Node.Of("Screen", pages.Select(page => page.Page)).Holding(bar).With(new RectTransformAdjuster(), list);
        return Node.Of(SceneNames.Lobby, street, Kit.Canvas("Menu", 0, screen,
                Money.Indicator(Currency.Coins).Pinned(Anchor.TopLeft, Margin, -Margin),
                Money.Indicator(Currency.Gems).Pinned(Anchor.TopRight, -Margin, -Margin)))
            .With(new Lobby());
    }

    /// <summary>Makes a page of panels that are each pinned in place, and slide out of sight by their offsets.</summary>
    public static Node Page(string name, LobbyPage page, params (Node Panel, Vector3 Away)[] panels)
    {
        page.anchoredPanels = [.. panels.Select(part => new HideableAnchoredSidePanel { hideDelta = part.Away, hideDuration = 0.3f })];
        return Node.Of(name, panels.Select((part, i) => part.Panel.Grouped(out _).With(page.anchoredPanels[i]))).With(page);
    }

    /// <summary>An arrow to the neighbouring page or car, which fades out where there is none.</summary>
    public static Node Arrow(string name, string icon, out HideableCanvasGroup fading) =>
        Kit.RoundButton(name, icon).Grouped(out var group).With(fading = new() { canvasGroup = group });

    /// <summary>
    /// The settings open in a window, not on a page, yet their tab stands in the row: it is the chosen one while the window
    /// is open, and gives the choice back to the page's tab when it closes.
    /// </summary>
    static Action LitWhileOpen(LobbyTab settings, LobbyTabsList pageTabs)
    {
        var page = -1;
        return () =>
        {
            var isOpen = WindowsManager.IsWindowOpened(nameof(SettingsWindow));
            if (isOpen == settings.selected)
                return;

            if (isOpen)
                page = Array.FindIndex(pageTabs.tabs, tab => tab.selected);
            settings.SetSelected(isOpen, immediate: false);
            pageTabs.Select(isOpen ? -1 : page, immediate: false);
        };
    }

    static Node StorePage()
    {
        var panel = Kit.Panel(
                Kit.Row(Kit.Icon("coin", 144), Kit.Icon("gem", 144), Kit.Text("Lobby_StoreMessage", Styles.Body.Left).Flexible()),
                Kit.Button("OpenStore", "Lobby_StoreButton", Tone.Amber, "video").Wide(600).OnClick(Wallet.OpenStore))
            .Spaced(Kit.Gap).Padded(new Insets(60, 36, 60, 60)).Titled(Kit.Ribbon("Lobby_StoreTab", Tone.Amber));
        return Page("StorePage", new() { cameraMode = LobbyCamera.Mode.Workshop }, (panel.Pinned(Anchor.Bottom, y: TabsHeight), OffLeft));
    }

    static Node Tab(string name, string picture)
    {
        // The backs reach below the screen, so that only their top corners are round. The chosen one is cream, as if it
        // were the bottom of the page that it brings.
        var sunk = new Insets(3, 0, 3, -72);
        var icon = Kit.Icon(picture, 168).Scaled(LobbyTab.RestingIconScale);
        var caption = Kit.Text($"Lobby_{name}Tab", Styles.Heading with { Size = 48, Wraps = false })
            .Tall(72).Pinned(Anchor.Bottom, y: Kit.Gap).Grouped(out _)
            .With(new HideableSidePanel { hideDelta = new(0, -96, 0), hideDuration = 0.2f, initHidden = true }, out var label);
        var content = Node.Of("Content",
                Node.Of("Back").Inset(sunk).With(new Image(Tone.Blue.Paint("button"))),
                Node.Of("Selected").Inset(sunk).With(new Image(Tone.Snow.Paint("button")), new CanvasGroup { Alpha = 0 }).As(out var lit),
                Node.Of("Hover", icon).Sized(168).CenteredOn(Anchor.Bottom, y: 100).As(out var swelling),
                caption)
            .Tall(LobbyTab.RestingHeight).Pinned(Anchor.Bottom);

        var button = new Button();
        var tab = new LobbyTab
        {
            layoutElement = new() { PreferredWidth = 0, Flexibility = 1 },
            content = content.Rect,
            selectedBack = lit.Get<CanvasGroup>(),
            icon = icon,
            label = label,
        };
        button.OnDown += tab.OnPointerDown;
        button.OnUp += tab.OnPointerUp;
        return Node.Of($"{name}Tab", content).With(tab.layoutElement, tab, button, new Feedback(button, swelling));
    }
}
