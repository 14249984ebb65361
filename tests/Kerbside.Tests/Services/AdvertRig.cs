/*
 * Gives the advert tests a network that records load requests without answering them, and helpers
 * that prepare a settings file or change the scene.
 */
namespace Kerbside.Tests.Services;

/// <summary>A network that only notes its requests, so that a test can answer them.</summary>
sealed class SilentNetwork : IAdNetwork, IAdvert
{
    public List<(AdRequest Request, AdCallbacks Callbacks)> Requests { get; } = [];
    public int Released { get; private set; }

    public bool CoversScreen => false;
    public bool IsLoaded => false;
    public float HeightInPixels => 0;

    /// <summary>
    /// Only requests made after this call are recorded, since it replaces the network that the
    /// controller holds.
    /// </summary>
    public static SilentNetwork Install() => (SilentNetwork)(AdMobController.network = new SilentNetwork());

    public IAdvert Load(AdRequest request, AdCallbacks callbacks)
    {
        Requests.Add((request, callbacks));
        return this;
    }

    public void Release() => Released++;

    public void Initialize(string appId) { }

    public void Show() { }

    public void Hide() { }
}

static class AdvertRig
{
    public static RigOptions WithSettings(string json, bool isAgeUnanswered = false)
    {
        // The file goes into the player folder of these very options, so a game started with them
        // finds it there from the beginning.
        var options = new RigOptions { IsAgeUnanswered = isAgeUnanswered };
        File.WriteAllText(Path.Combine(options.Platform.PlayerFolder, Settings.FileName), json);
        return options;
    }

    public static void ChangeScene(this Playthrough play, string scene)
    {
        ScenesManager.LoadScene(scene);
        play.WaitForScene(scene);
    }
}
