namespace Kerbside.Tools.Driving;

// Using boosters from the level's bar.
public sealed partial class Playthrough
{
    /// <summary>The point of the screen at which the first of the booster's marks stands.</summary>
    public Vector2 MarkOf(BoosterProfile booster) =>
        Game.gameCamera.camera.WorldToScreen(booster.effect.GetMarkedPlaces().First()).AsVector2();

    /// <summary>Clicks the booster on the bar, and waits for its dialog.</summary>
    public Playthrough AskFor(EffectKind kind)
    {
        var item = $"BoostersPanel/Item ({kind})";
        WaitForCamera().RunUntil(() => CanClick(item), Patience, $"{kind} is on the bar");
        Run(0.4f);
        Click(item).Window<BoosterConfirmDialog>();
        return this;
    }

    /// <summary>Confirms the booster, or aims it at its first mark, and waits for the dialog to go.</summary>
    public Playthrough UseBooster(EffectKind kind)
    {
        var dialog = AskFor(kind).Window<BoosterConfirmDialog>();
        Click(dialog.booster.NeedTarget() ? MarkOf(dialog.booster) : FindUi("Yes")[0].Rect.ToScreen(Anchor.Center));
        RunUntil(() => !dialog.Exists(), Patience);
        return this;
    }
}
