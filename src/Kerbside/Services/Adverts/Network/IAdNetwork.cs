namespace Kerbside.Services.Adverts.Network;

public enum AdFormat { Banner, Interstitial, Rewarded }

public sealed record AdRequest(AdFormat Format, string Unit, IReadOnlyList<string> TestDevices, IReadOnlyDictionary<string, string> Extras);

/// <summary>What a network reports of one advert: on any thread, but never from inside the call that asked for it.</summary>
public sealed record AdCallbacks(Action<string> FailedToLoad, Action? Loaded = null, Action? Rewarded = null, Action? Closed = null);

/// <summary>Where adverts come from. A network may leave a request unanswered.</summary>
public interface IAdNetwork
{
    bool CoversScreen { get; }

    void Initialize(string appId);

    IAdvert Load(AdRequest request, AdCallbacks callbacks);
}

/// <summary>One advert, from its request on. A banner shows by itself once it has loaded.</summary>
public interface IAdvert
{
    bool IsLoaded { get; }

    float HeightInPixels { get; }

    void Show();

    void Hide();

    /// <summary>Lets it go; no callback follows.</summary>
    void Release();
}
