namespace Kerbside.Shell;

/// <summary>The web pages that windows link to. A build that has no such page leaves its address empty.</summary>
public static class AppSettings
{
    public static string privacyURL => OnWebServer("/misc/Tesmorand_PrivacyPolicy");

    public static string tosURL => OnWebServer("/misc/Tesmorand_TermsOfService/");

    public static string gdprURL => Settings.Text("gdprAddress");

    /// <summary>Where the game is rated, and where its new versions are.</summary>
    public static string storeURL => Settings.Text("storeAddress");

    static string OnWebServer(string path) => Settings.Text("webServerAddress") is not "" and var host ? host.TrimEnd('/') + path : "";
}
