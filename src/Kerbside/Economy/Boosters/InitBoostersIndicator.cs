namespace Kerbside.Economy.Boosters;

/// <summary>Announces each booster that was taken into the level, as it is applied.</summary>
public sealed class InitBoostersIndicator : Behaviour
{
    public required Template<InitBoosterIcon> sourceIcon;

    public static InitBoostersIndicator? instance { get => field.OrNull(); private set; }

    public static void ShowIcon(BoosterProfile booster) => instance?.sourceIcon.Copy().Present(booster);

    protected override void OnCreate() => instance = this;
}

/// <summary>Lands on the screen, fades away and removes itself.</summary>
public sealed class InitBoosterIcon : Behaviour
{
    public required CanvasGroup canvasGroup;
    public required Image icon;

    public void Present(BoosterProfile booster)
    {
        icon.Sprite = booster.info.GetIcon(Profile.GetCurrentLevelSkin());
        canvasGroup.Alpha = 0;
        Node.Scaled(1.5f).TweenScale(1, 0.4f).Eased(Ease.OutBack);
        Tween.Sequence(this)
            .Then(canvasGroup.TweenAlpha(1, 0.3f).Eased(Ease.OutCubic))
            .Then(canvasGroup.TweenAlpha(0, 0.5f).Eased(Ease.InCubic))
            .OnComplete(Node.Destroy);
    }
}
