/*
 * Counts running time on the real-time clock and time away on the wall clock, whose reading is
 * saved on pause and on quit.
 */
namespace Kerbside.Economy.Gifts;

/// <summary>Adds a gem for every minute that the game runs, and a limited number for the time away. No scene holds one.</summary>
public sealed class GemsManager : Behaviour
{
    const string Key = "Gems.Info";

    public float timeToAddGem = 60;
    public int maxOfflineGems = 30;

    float startTime;

    protected override void OnFirstFrame() => CreditTimeAway();

    protected override void OnFrame()
    {
        var periods = MathF.Floor((Time.RealNow - startTime) / timeToAddGem);
        if (periods < 1)
            return;

        // Moves on by whole periods only, so the rest is kept: at 65 seconds a gem is added and 5
        // seconds count towards the next.
        startTime += periods * timeToAddGem;
        Profile.gems++;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Save();
        else
            CreditTimeAway();
    }

    protected override void OnAppQuit() => Save();

    static void Save() => Preferences.SetString(Key, new JsonWriter().AddRaw("lt", StoredDate.Write(Time.WallClock.DateTime)).ToString());

    void CreditTimeAway()
    {
        // Restarted so that the time away is not counted by OnFrame as well.
        startTime = Time.RealNow;
        StoredJson.Read(Key, json =>
        {
            // With the default settings, ten minutes away give 10 gems and two hours give 30. A
            // clock that was put back gives 0.
            if (StoredDate.Parse(json["lt"].Text) is { } left)
                Profile.gems += (int)Math.Clamp((float)(Time.WallClock.DateTime - left).TotalSeconds / timeToAddGem, 0, maxOfflineGems);
        });
    }
}
