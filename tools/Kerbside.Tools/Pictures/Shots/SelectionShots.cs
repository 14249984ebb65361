namespace Kerbside.Tools.Pictures.Shots;

static class SelectionShots
{
    /// <summary>Level 4 after the player has chosen to steer by clicks in the middle of it, and after clicking a car.</summary>
    [Shots("Selection")]
    static void SchemeChangedInPlay(Studio studio)
    {
        using var play = Playthrough.InLevel("4", new() { Control = ControlType.TapWithPathDrawing });
        play.WaitForCamera().Run(1);
        ControlSwitcher.OnTaptapButtonClick();
        play.Run(0.5f);
        studio.Shoot("ClickChosen");

        play.Tap(0, 0).Run(0.5f);
        studio.Shoot("CarClicked");
    }
}
