/*
 * Runs the remote configuration against a loopback server and checks its defaults, its readiness,
 * its cache and what it hands to the profile. Serve sets the reply and writes the settings file
 * that names the server, so it has to come before Spawn, which creates the services and steps one
 * frame. Start is Spawn followed by a wait until the configuration is ready.
 */
using Kerbside.Tests.Data;
using static Kerbside.Services.RemoteConfig.FirebaseRemoteConfigWrapper;

namespace Kerbside.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    readonly ProfileRig rig = new();
    readonly LoopbackServer server = new();

    static string SettingsFile => Path.Combine(Platform.PlayerFolder, Settings.FileName);

    public void Dispose()
    {
        server.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void WithoutAnAddressItBecomesReadyWithTheDefaults()
    {
        Spawn();
        // After Spawn's one frame the first service has finished but the configuration has not,
        // and defaults can already be read.
        Assert.True(FirebaseSimpleInit.IsSuccesInited);
        Assert.False(IsReady());
        Assert.Equal(100, Integer("episode_unlock_price"));

        LoopbackServer.Await(rig, IsReady);
        var first = Instance;
        // A second services node is spawned here, and the first wrapper must remain the instance
        // in use.
        Start();

        Assert.Same(first, Instance);
        Assert.Equal((100, -1), (Integer("episode_unlock_price"), Integer("unknown")));
    }

    [Fact]
    public void DamagedSettingsAndADamagedCacheDoNotStopIt()
    {
        File.WriteAllText(SettingsFile, "{");
        Preferences.SetString("RemoteConfig.Cache", "{values:3}");
        rig.ExpectError(Settings.FileName);
        rig.ExpectError("is damaged");

        Start();
        Assert.Equal(100, Integer("episode_unlock_price"));
    }

    [Fact]
    public void FetchedValuesTuneTheProfile()
    {
        Profile.isDebugMode = true;
        // The text "12" is read as a number, while "free" cannot be and leaves the average price
        // at 15. 4294967301 is 2^32 + 5, so a wrapped read would give 5 where 1000 is expected.
        Serve("""
            {"episode_unlock_price": 70, "booster_price_cheap": "12", "booster_price_average": "free", "allow_deb_mod": false,
             "booster_min_level": 4294967301, "daily_reward_hours_respawn_min": 2.5}
            """);
        Spawn();
        Assert.False(IsReady());
        LoopbackServer.Await(rig, IsReady);
        Profile.ApplyRemoteConfig(Instance!);

        // The gift reads its hours whole; a single-precision read keeps the fraction.
        var (hours, exactHours) = (0.0, 0f);
        Instance!.GetDouble("daily_reward_hours_respawn_min", ref hours);
        Instance.GetFloat("daily_reward_hours_respawn_min", ref exactHours);
        Assert.Equal((12, 15, 2.0, 2.5f), (BoosterProfile.GemsCheap.value, BoosterProfile.GemsAverage.value, hours, exactHours));
        // The profile is compared after a relaunch, so the tuned values have to outlast the run
        // that fetched them.
        rig.Relaunch();
        Assert.Equal((70, 1000, false), (Profile.episodeUnlockPrice, Profile.boostersMinLevel, Profile.isDebugMode));
    }

    [Fact]
    public void AReplyServesForTwoHoursAndOutlastsFailedFetches()
    {
        rig.ExpectError("sync task faulted");
        rig.ExpectError("Error cause: ");
        // Each pair is the price and the requests counted so far. An array is no usable reply, so
        // the next launch asks again at the same hour. At 1.9 hours the kept 70 serves without a
        // request; 0.2 later the reply is 2.1 hours old and is replaced. A clock set back an hour
        // also causes a fetch.
        Assert.Equal((100, 1), LaunchAfter(hours: 0, "[70]"));
        Assert.Equal((70, 2), LaunchAfter(hours: 0, "{episode_unlock_price:70}"));
        Assert.Equal((70, 2), LaunchAfter(hours: 1.9, "{episode_unlock_price:60}"));
        Assert.Equal((60, 3), LaunchAfter(hours: 0.2, "{episode_unlock_price:60}"));
        Assert.Equal((50, 4), LaunchAfter(hours: -1, "{episode_unlock_price:50}"));

        // A failed fetch keeps the 50 but does not count as a fresh reply, so the launch after it
        // asks again with no time passed.
        Assert.Equal((50, 5), LaunchAfter(hours: 3, "<html>"));
        server.Status = 500;
        Assert.Equal((50, 6), LaunchAfter(hours: 0, "{}"));

        (int price, int requests) LaunchAfter(double hours, string reply)
        {
            rig.Relaunch(() => rig.Options.Platform.Now += TimeSpan.FromHours(hours));
            Serve(reply);
            Start();
            return (Integer("episode_unlock_price"), server.Requests.Count);
        }
    }

    static int Integer(string key)
    {
        // The read leaves its argument alone for an unknown key, so -1 means not found.
        var value = -1;
        Instance!.GetInteger(key, ref value);
        return value;
    }

    void Serve(string reply)
    {
        server.Body = reply;
        File.WriteAllText(SettingsFile, new JsonWriter().Add("remoteConfigAddress", server.Address).ToString());
    }

    void Start()
    {
        Spawn();
        LoopbackServer.Await(rig, IsReady);
    }

    // The fetch starts in the frame after the services' node is made, and cannot end before the next.
    void Spawn()
    {
        Node.Of("Services").With(new FirebaseSimpleInit(), new FirebaseRemoteConfigWrapper()).Spawn();
        rig.Step();
    }
}
