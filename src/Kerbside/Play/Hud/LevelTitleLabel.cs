/*
 * Writes the title on the first frame and again at each language change, taking the endless mode's
 * own text or the level's from LevelTitles.
 */
namespace Kerbside.Play.Hud;

/// <summary>Names the level at the top of the screen.</summary>
public sealed class LevelTitleLabel : Behaviour
{
    public required Label label;

    protected override void OnFirstFrame()
    {
        Localizing.OnLanguageChange += Write;
        Write();
    }

    protected override void OnDestroy() => Localizing.OnLanguageChange -= Write;

    void Write() => label.Text = Level.IsEndless ? Strings.Get("LevelScreen_EndlessTitle") : LevelTitles.OfLevel("LevelScreen");
}
