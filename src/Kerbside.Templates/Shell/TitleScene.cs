namespace Kerbside.Templates.Shell;

/// <summary>A plain lobby: the logo, and a button that starts the first level.</summary>
static class TitleScene
{
    [Scene(SceneNames.Lobby)]
    static Node Title() => Kit.Canvas("Title", 0,
        Node.Of("Sky").With(Image.Solid(Color.Hex(0x9fdcf7))),
        Kit.Rounded(Color.Hex(0x8fd16a), 900).Sized(2400, 1800).Pinned(Anchor.Bottom, y: -1080),
        Kit.Icon("Logo/kerbside", 960).CenteredOn(Anchor.Center, y: 312),
        Kit.Button("Play", "Common_Play", Tone.Green, "play").Sized(528, 168).CenteredOn(Anchor.Center, y: -528)
            .OnClick(App.PlayFirstLevel).With(new UIButtonShaker()));
}
