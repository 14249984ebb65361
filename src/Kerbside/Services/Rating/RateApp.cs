namespace Kerbside.Services.Rating;

/// <summary>Asks for a rating after every twenty campaign levels, until one has been given. Without a store page it never asks.</summary>
public static class RateApp
{
    const int checkInterval = 20;
    const int minRatingForRedirect = 4;

    /// <summary>To be waited for; it ends at once when there is nothing to ask.</summary>
    public static IEnumerable<Wait> AskForRateRoutine()
    {
        if (AppSettings.storeURL == "" || Profile.currentLevelsList != Profile.preset || Profile.isAppRated)
            yield break;

        var completed = Profile.preset.GetCompletedLevelsCount();
        if (completed < Profile.lastLevelsCountRateCheck + checkInterval)
            yield break;

        Profile.lastLevelsCountRateCheck = completed;
        var owesThanks = false;
        var dialog = WindowsManager.ShowWindow<RateAppDialog>(WindowLayer.Dialog);
        dialog.OnSubmit += () =>
        {
            var stars = dialog.starsPanel.starCount;
            owesThanks = stars < minRatingForRedirect || !RedirectForRate();
            Profile.isAppRated = true;
            if (!Profile.isDebugMode)
                GameEventManager.instance.TriggerRateAppEvent(stars);
        };
        yield return Wait.While(() => dialog.Exists());

        if (owesThanks)
        {
            var thanks = WindowsManager.ShowMessage(MessageDialog.Kind.Info, Strings.Get("MessageDialog_ThanksMessage"));
            yield return Wait.While(() => thanks.Exists());
        }
        yield return Wait.EndOfFrame;
    }

    /// <summary>Opens the store page, if there is one.</summary>
    public static bool RedirectForRate()
    {
        if (AppSettings.storeURL == "")
            return false;

        Platform.OpenUrl(AppSettings.storeURL);
        return true;
    }
}
