/*
 * Plays in two steps. Init puts the page into its locked look, with the levels transparent and the
 * buy button gone, and Show then starts the lock, the fireworks, the fades and the clapping, each
 * with its own timing. Destroying the node stops the clapping.
 */
namespace Kerbside.Shell.LevelPages;

/// <summary>Celebrates an episode that stars have opened: the lock springs, fireworks go up, and the levels fade in.</summary>
public sealed class LevelsPageUnlockAnimation : Behaviour
{
    public const string Shown = "Show";

    const int Fireworks = 5;
    const float FireworkInterval = 0.5f, FireworkSpread = 2, FadeDelay = 3;

    public required CanvasGroup buttons, additionalButtons, lockedPanel;
    public required Node buyButton, fireworkContainer;
    public required Animator lockAnimator;
    public required Template[] fireworkPrefabs;

    int fireworkIndex;

    protected override void OnDestroy() => SoundManager.StopSoundFX(SoundFX.Game_Clap);

    public void Init()
    {
        (buttons.Alpha, additionalButtons.Alpha, lockedPanel.Alpha) = (0, 0, 1);
        lockedPanel.Node.SetActive(true);
        buyButton.SetActive(false);
    }

    public void Show()
    {
        lockAnimator.Node.SetActive(true);
        lockAnimator.SetBool(Shown, true);
        fireworkIndex = 0;
        // They go up at 0.5, 1, 1.5, 2 and 2.5 seconds, before the fades begin at 3 and end at 4.
        for (var i = 1; i <= Fireworks; i++)
            Tween.After(this, i * FireworkInterval, AddFirework).Unscaled();

        Fade(buttons, 1);
        Fade(additionalButtons, 1);
        Fade(lockedPanel, 0);
        SoundManager.PlaySoundFX(SoundFX.Game_Clap);
    }

    static void Fade(CanvasGroup group, float alpha) => group.TweenAlpha(alpha, 1).Delay(FadeDelay).Eased(Ease.OutCubic);

    void AddFirework()
    {
        var place = new Vector3(Rng.Range(-FireworkSpread, FireworkSpread), Rng.Range(-FireworkSpread, FireworkSpread), 0);
        GameObjectUtils.ChangeLayersRecursively(fireworkPrefabs[fireworkIndex].Copy(fireworkContainer).At(place), "UI");
        // The prefabs are used in turn: three would give 0, 1, 2, 0, 1.
        fireworkIndex = (fireworkIndex + 1) % fireworkPrefabs.Length;
    }
}
