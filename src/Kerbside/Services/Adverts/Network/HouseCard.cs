namespace Kerbside.Services.Adverts.Network;

/// <summary>A tip on the screen, as a banner or a full card.</summary>
public class HouseCard : Behaviour
{
    public const float BannerHeight = 156;

    public required Image picture;
    public required Label title;
    public required Label text;

    bool isClosed;

    /// <summary>Tells whether it was watched to its end.</summary>
    public event Action<bool>? OnClose;

    public bool closesOnBackKey { get; init; } = true;

    public virtual bool IsWatched => false;

    // Late, so that the same press does not also reach what the card has been covering. Like a window, it takes the key only
    // once the screen has shown it at rest.
    protected override void OnLateFrame()
    {
        if (closesOnBackKey && Input.KeyPressedAt(Key.Escape) is { } pressedAt && Canvas.ShowedAtRest(Node, pressedAt))
            Close();
    }

    public void Present(HouseTip tip)
    {
        picture.Sprite = Sprite.Load(tip.IconPath);
        title.Text = Strings.Get(tip.TitleKey);
        text.Text = Strings.Get(tip.TextKey);
    }

    public void Close()
    {
        if (isClosed)
            return;

        // It goes at once. What it covered takes no press until the screen has shown it gone for a moment, so the second click
        // of a double click on its button reaches nothing.
        isClosed = true;
        OnClose?.Invoke(IsWatched);
    }
}
