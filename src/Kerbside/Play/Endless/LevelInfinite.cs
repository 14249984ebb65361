namespace Kerbside.Play.Endless;

/// <summary>The endless mode's screen. A crash ends the run, so that is when its pickups are paid.</summary>
public sealed class LevelInfinite : Level
{
    // Its panels are there from the start, and it has no tutorial.
    protected override void OnGameStart() { }

    protected override void OnGameCrash()
    {
        BankPickups();
        base.OnGameCrash();
    }
}
