namespace Kerbside.Economy;

/// <summary>What one window offers for a <see cref="RewardedVideo"/>, and how it differs from the others that do.</summary>
public sealed record VideoOffer
{
    /// <summary>Real seconds between a video's closing and what is said about it.</summary>
    public const float MessageDelay = 0.1f;

    /// <summary>Pays the reward, as soon as it is earned.</summary>
    public required Action Grant { get; init; }

    /// <summary>The warning for a video that was closed before its end.</summary>
    public required string ClosedEarlyKey { get; init; }

    /// <summary>Comes a moment after a video that paid has closed.</summary>
    public Action? FollowUp { get; init; }

    public float FollowUpDelay { get; init; } = MessageDelay;

    /// <summary>Raises the game event of the request: one of the <c>Reporting</c> methods.</summary>
    public Action? Report { get; init; }

    public bool RefusesDuringOtherAds { get; init; }

    /// <summary>Otherwise the waiting window stays, behind the video, until that closes.</summary>
    public bool ClosesWaitingWindowAtShow { get; init; }

    /// <summary>Neither follow-up nor warning comes for a video that closed without ever having shown.</summary>
    public bool IsSilentUnlessShown { get; init; }

    public WindowLayer WaitingLayer { get; init; } = WindowLayer.Window;
    public WindowLayer MessageLayer { get; init; } = WindowLayer.Dialog;

    /// <summary>The request was not refused: the place to stop time.</summary>
    public Action? OnRequest { get; init; }

    /// <summary>The video has closed or failed, paid or not.</summary>
    public Action? OnEnd { get; init; }

    /// <summary>Nothing was earned, and the player is about to be told.</summary>
    public Action? OnMissed { get; init; }

    /// <summary>Is handed the warning or the error that says so.</summary>
    public Action<MessageDialog>? OnApology { get; init; }

    /// <summary>One charge of a booster. Each window adds its own ways to it.</summary>
    public static VideoOffer ForCharge(BoosterProfile booster) => new()
    {
        Grant = () => booster.numOfCharges++,
        ClosedEarlyKey = "BoosterRewardWindow_ErrorViewingAds",
        Report = Reporting(booster.info),
    };

    public static Action Reporting(string reward, string placement) =>
        () => GameEventManager.instance.TriggerViewRewardedAdEvent(reward, AdsManager.GetAdSdkName(), placement);

    public static Action Reporting(BoosterInfo booster) =>
        UnlessDebugging(() => GameEventManager.instance.TriggerViewRewardedAdEvent(booster, AdsManager.GetAdSdkName(), "RewardAd_Booster"));

    public static Action Reporting(PriceCurrency currency) => UnlessDebugging(
        () => GameEventManager.instance.TriggerViewRewardedAdEvent(currency, AdsManager.GetAdSdkName(), $"RewardAd_{currency}"));

    static Action UnlessDebugging(Action report) => () =>
    {
        if (!Profile.isDebugMode)
            report();
    };
}
