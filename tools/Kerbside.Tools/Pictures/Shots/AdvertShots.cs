/*
 * Plays one session that starts with the age question unanswered and photographs the advert
 * screens in turn: age form, rewarded video, consent form, banner over the ad settings, then
 * posters. One Playthrough carries through all of them, so each step has to dismiss what it opened
 * before the next shot.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class AdvertShots
{
    [Shots("Adverts")]
    static void Adverts(Studio studio)
    {
        using var play = Playthrough.Boot(new() { IsAgeUnanswered = true });
        play.Run(2);
        studio.Shoot("Age");
        play.Click("Submit");

        AdsManager.ShowRewarded();
        play.Run(2.4f);
        studio.Shoot("Video");
        play.Run(4);
        studio.Shoot("VideoWatched");
        play.Click("Collect");

        AdsManager.ChangeGDPR(fromSettings: true);
        play.Run(1);
        studio.Shoot("Consent");
        play.Press(Key.Escape);

        Template.Instantiate("Adverts/Banner").Get<HouseCard>().Present(HouseTip.All[0]);
        WindowsManager.ShowWindow<AdSettingsWindow>();
        play.Run(1);
        studio.Shoot("SettingsAndBanner");
        WindowsManager.HideAllWindows(immediate: true);

        var posters = AdinmoController.instance!.adinmoManager!;
        // Each size's enum name serves as both the node's name and the key asked of the manager,
        // so a size that yields no poster throws here.
        var wall = Kit.Column(Enum.GetNames<AdinmoSettings.AdImageSize>()
            .Select(key => Node.Of(key).Tall(288).With(new Image(posters.Next(key)!.Picture) { KeepsAspect = true })));
        Kit.Canvas("Posters", 100, Kit.Backdrop(), wall).Spawn();
        play.Step();
        studio.Shoot("Posters");
    }
}
