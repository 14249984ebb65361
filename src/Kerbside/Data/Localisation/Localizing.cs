namespace Kerbside.Data.Localisation;

/// <summary>The languages on offer and the one in use.</summary>
public static class Localizing
{
    public const string defaultLanguage = "en";

    public static string currentLanguage => defaultLanguage;
}
