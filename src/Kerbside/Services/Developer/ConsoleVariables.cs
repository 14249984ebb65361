/*
 * Holds named on-off values that start as false and report their changes through an event. The
 * console window reads a value to set its checkbox and writes it when the checkbox changes;
 * whoever subscribes to OnChange carries it further.
 */
namespace Kerbside.Services.Developer;

/// <summary>The switches that the developer console offers. Each mirrors a flag elsewhere, to which the application binds it.</summary>
public static class ConsoleVariables
{
    public static readonly ConsoleVariable isDebugMode = new("isDebugMode");
    public static readonly ConsoleVariable isAdminMode = new("isAdminMode");
    public static readonly ConsoleVariable enableBanner = new("enableBanner");
    public static readonly ConsoleVariable enableIntersitial = new("enableIntersitial");
    public static readonly ConsoleVariable enableAudioAds = new("enableAudioAds");
    public static readonly ConsoleVariable enableAdinmoAds = new("enableAdinmoAds");

    /// <summary>
    /// A new variable must be added here too, or code that walks this list will miss it.
    /// </summary>
    public static readonly IReadOnlyList<ConsoleVariable> All =
        [isDebugMode, isAdminMode, enableBanner, enableIntersitial, enableAudioAds, enableAdinmoAds];
}

public sealed class ConsoleVariable(string name)
{
    public event Action<bool>? OnChange;

    public string Name => name;

    public bool Value
    {
        get;
        set
        {
            // Setting the same value again raises nothing, so two sides that mirror each other
            // stop after one round.
            if (value == field)
                return;

            field = value;
            OnChange?.Invoke(value);
        }
    }
}
