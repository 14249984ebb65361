/*
 * Photographs the dialog of a second running copy once per language, loading its scene again after
 * each change so that the dialog is built in the language just set.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class AlreadyRunningShots
{
    // The whole scene of a copy that was started twice, in every language.
    [Shots("AlreadyRunning", Fills = ["Windows/" + AlreadyRunning.DialogType])]
    static void AlreadyRunningMessage(Studio studio)
    {
        using var rig = new Rig();
        Show();
        // ToList takes a snapshot, so setting the language inside the loop cannot disturb the
        // enumeration.
        foreach (var language in Localizing.availableLanguages.ToList())
        {
            Localizing.currentLanguage = language;
            Show();
            studio.Shoot($"Message-{language}");
        }

        void Show()
        {
            Scenes.Load(AlreadyRunning.SceneName);
            rig.Step();
            rig.RunUntil(() => WindowsManager.GetOpenedWindow(AlreadyRunning.DialogType) is { showComplete: true }, 5);
        }
    }
}
