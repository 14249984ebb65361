namespace Kerbside.Services;

/// <summary>Tells this installation from others. It is drawn at random when first asked for, and says nothing about the machine.</summary>
public static class DeviceId
{
    const string Key = "DeviceId";

    public static string Value
    {
        get
        {
            if (Preferences.GetString(Key) == "")
                Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(Key);
        }
    }
}
