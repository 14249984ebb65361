namespace Kerbside.Tools.Driving;

// Sitting through the rewarded video that a click has just asked for.
public sealed partial class Playthrough
{
    const int PlayerAge = 30;

    /// <summary>Watches the video to its end and collects; returns when the follow-up has run.</summary>
    public Playthrough WatchVideo() => LeaveVideoBy("HouseCard/Collect");

    /// <summary>Closes the video as soon as it shows; returns when the warning has opened.</summary>
    public Playthrough AbandonVideo() => LeaveVideoBy("HouseCard/Close");

    Playthrough LeaveVideoBy(string button)
    {
        RunUntil(() => CanClick(button), Patience, $"the video offers {button}");
        Click(button);
        RunUntil(() => !AdsManager.isAdOnScreen, Patience);
        Run(2 * VideoOffer.MessageDelay);
        return this;
    }

    void AnswerAgeBeforehand()
    {
        if (!Options.IsAgeUnanswered && AdsManager.isNeedAskAge)
            AdsManager.userAge = PlayerAge;
    }
}
