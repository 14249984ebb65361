/*
 * Builds the settings window and the language window as node trees and ties their controls to the
 * window classes. The row helpers return a node for the layout and pass the control inside it out
 * separately, so that the window can hold both. Controls therefore come first, then the window
 * that refers to them, then the event handlers, and last the frame around it all. Nothing here
 * reads or stores a setting; that is left to the handlers.
 */
namespace Kerbside.Templates.Menus;

static class SettingsTemplates
{
    /// <summary>
    /// Goes before a row's or button's name to form its text key, so "Privacy" looks up
    /// "SettingsWindow_Privacy".
    /// </summary>
    const string Prefix = "SettingsWindow_";

    static readonly TextStyle Name = Styles.Heading.Left with { Size = 42 };

    /// <summary>
    /// The out variables filled while the panel is laid out are the same objects that the window
    /// receives below, so a row that is left out of the panel also needs its field and its
    /// subscription removed.
    /// </summary>
    [Template("Windows/SettingsWindow")]
    static Node Settings()
    {
        var version = Node.Of("Version", Kit.Label(out var versionLabel, Styles.Note.Right)).Sized(480, 96).Pinned(Anchor.Right);
        var logo = Kit.Icon("Logo/kerbside").Named("AppIcon").Sized(180, 96).Pinned(Anchor.Left);
        var panel = Kit.Panel(
                Volume("Sound", "sound", out var soundSlider, out var sound),
                Volume("Music", "music", out var musicSlider, out var music),
                Switch("Vibration", out var vibration, Kit.Icon("vibration")).As(out var vibrationRow),
                Kit.Column(Kit.Text(Prefix + "Steering", Name), ControlSwitcherTemplate.Row()).Spaced(Kit.Gap / 2).PopsAsText(),
                Kit.Row(
                    Kit.Button("Language", Tone.Blue, Kit.Icon("language", 80), Kit.Label(out var language, Styles.Bold.On(Tone.Blue))),
                    Kit.Button("Store", Prefix + "Store", Tone.Amber, "shop")),
                Kit.Row(Link("Privacy").As(out var privacy), Link("Terms").As(out var terms), Link("Consent").As(out var consent)),
                Switch("Debug", out var debug, Tool("DebugTools", "settings"), Tool("AdTools", "video").As(out var adverts))
                    .As(out var debugRow),
                Switch("Admin", out var admin, Tool("AdminTools", "settings")).As(out var adminRow),
                Node.Of("About", logo, version).Tall(72))
            .Spaced(Kit.Gap).Titled(Kit.Ribbon(Prefix + "Title"));
        // For vibration, debug and admin the window gets both the checkbox and the whole row
        // around it. For the adverts it gets just the one button, which can be hidden while the
        // rest of the debug row stays.
        var window = new SettingsWindow
        {
            soundFXCheckbox = sound,
            musicCheckbox = music,
            vibrationCheckbox = vibration,
            debugModeCheckbox = debug,
            adminModeCheckbox = admin,
            soundFXSlider = soundSlider,
            musicSlider = musicSlider,
            languageLabel = language,
            versionLabel = versionLabel,
            privacyButton = privacy,
            termsButton = terms,
            gdprButton = consent,
            adsCtrlObj = adverts,
            vibrationObj = vibrationRow,
            debugModeObj = debugRow,
            adminModeObj = adminRow,
            versionContainer = version,
        };
        // These come after the window is made because the checkbox handlers are its instance
        // methods. The slider handlers are static and need no window.
        sound.OnStateChange += window.OnSoundFXCheckboxStateChange;
        music.OnStateChange += window.OnMusicCheckboxStateChange;
        vibration.OnStateChange += window.OnVibrationCheckboxStateChange;
        debug.OnStateChange += window.OnDebugModeCheckBoxStateChange;
        admin.OnStateChange += window.OnAdminModeCheckBoxStateChange;
        soundSlider.OnValueChange += SettingsWindow.OnSoundFXSliderValueChange;
        musicSlider.OnValueChange += SettingsWindow.OnMusicSliderValueChange;
        OnLongPress(version, window.OnVersionLongPress);
        OnLongPress(logo, SettingsWindow.OnIconLongPress);
        // Clicks are bound by name, and each string must match the one given to its button above.
        // Renaming a button means changing both places.
        return Frame.Around(window, panel, window.OnCloseButtonClick)
            .OnClick("Language", SettingsWindow.OnLanguageButtonClick)
            .OnClick("Store", SettingsWindow.OnStoreButtonClick)
            .OnClick("Privacy", SettingsWindow.OnPrivacyButtonClick)
            .OnClick("Terms", SettingsWindow.OnTermsButtonClick)
            .OnClick("Consent", SettingsWindow.OnGDPRButtonClick)
            .OnClick("DebugTools", SettingsWindow.OnDebugSeetingsClick)
            .OnClick("AdTools", SettingsWindow.OnAdSettingsClick)
            .OnClick("AdminTools", SettingsWindow.OnAdminSettingsClick);
    }

    [Template("Windows/LanguageWindow")]
    static Node Languages()
    {
        var items = Kit.Column().Named("Languages");
        // The column starts empty. The window gets the Language factory together with the column
        // as the source for its items, so no language is listed here.
        var window = new LanguageWindow { sourceLanguageItem = new(Language, items) };
        return Frame.Around(window, Kit.Panel(items).Wide(792).Titled(Kit.Ribbon("LanguageWindow_Title")), window.Close);
    }

    static Node Language()
    {
        var tick = Kit.Icon("tick", 72).Named("Current");
        // The button gets its popping behaviour before the item asks it for a WindowPartAnimator,
        // so keep that order.
        var button = Kit.Button("Language", Tone.Blue, tick, Kit.Label(out var label, Styles.Bold.On(Tone.Blue))).Wide(600).PopsAsButton();
        var item = new LanguageItem { label = label, currentMark = tick, partAnimator = button.Get<WindowPartAnimator>() };
        return button.With(item).OnClick(item.OnButtonClick);
    }

    /// <summary>
    /// Lays out one sound channel: icon, slider, then switch. The slider moves in whole steps up to
    /// SettingsWindow.VolumeSteps, so its handler receives step numbers, not fractions.
    /// </summary>
    static Node Volume(string name, string icon, out UISlider slider, out UICheckbox checkbox)
    {
        // The switch is made before the row, although it stands last in it, because the slider
        // needs its checkbox.
        var channel = Kit.Switch(name, out checkbox);
        var row = Kit.Well(Kit.Icon(icon), Kit.Slider($"{name}Volume", out slider, checkbox), channel);
        (slider.Max, slider.WholeNumbers) = (SettingsWindow.VolumeSteps, true);
        return row.Padded(Kit.Gap, 12).PopsAsText();
    }

    /// <summary>
    /// The extra nodes lead the row, and the flexible text takes up the spare width, which pushes
    /// the switch to the far end.
    /// </summary>
    static Node Switch(string name, out UICheckbox checkbox, params Node[] before) =>
        Kit.Well([.. before, Kit.Text(Prefix + name, Name).Flexible(), Kit.Switch(name, out checkbox)]).Padded(Kit.Gap, 6).PopsAsText();

    static Node Tool(string name, string icon) => Kit.IconButton(name, icon).Sized(Kit.Target);

    static Node Link(string name) =>
        Kit.Button(name, Tone.Blue, Kit.Text(Prefix + name, Styles.Caption.On(Tone.Blue))).Sized(248, Kit.Target);

    /// <summary>
    /// Makes a plain node respond to being held. The version text and the logo are not built as
    /// buttons, so the touch image, the button and the handler are added here.
    /// </summary>
    static void OnLongPress(Node node, Action action)
    {
        node.Holding(Node.Of("Touch").With(new Image())).With(new Button()).With(new LongPressHandler(), out var handler);
        handler.OnLongPress += action;
    }
}
