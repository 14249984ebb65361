namespace Kerbside.Shell.Controls;

/// <summary>Leads from the levels list back to the lobby.</summary>
public sealed class BackButton : Behaviour
{
    public void OnButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (ScenesManager.currentScene == SceneNames.LevelsList)
            ScenesManager.LoadScene(SceneNames.Lobby);
    }
}
