namespace Kerbside.Shell;

/// <summary>The web pages that windows link to. A build that has no such page leaves its address empty.</summary>
public static class AppSettings
{
    public static string privacyURL => Settings.Text("privacyAddress");

    public static string tosURL => Settings.Text("termsAddress");

    public static string gdprURL => Settings.Text("gdprAddress");
}
