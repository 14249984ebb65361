/*
 * Owns the in-game advert service and gives placements their keys, default sprites and border
 * colour through static members. OnCreate claims the single instance and loads the settings; the
 * service itself is built by CreateManager, once AdsManager has its configuration. A change of
 * debug mode destroys the service and builds another, so callers should read adinmoManager afresh
 * instead of keeping it.
 */
using static Kerbside.Services.Adverts.InGame.AdinmoSettings;

namespace Kerbside.Services.Adverts.InGame;

/// <summary>Starts the in-game advert service once the remote configuration has been read, and keeps it for the whole run.</summary>
public sealed class AdinmoController : Behaviour
{
    const string CyclingKey = "Adinmo.Cycling";

    AdinmoSettings? adinmoSettings;
    Node? managerNode;

    public static AdinmoController? instance { get => field.OrNull(); private set; }

    public static bool inited => instance != null;

    public static bool enableCycling
    {
        get;
        set
        {
            if (value == field)
                return;

            // The choice is stored even while no service runs; CreateManager hands it over later.
            Preferences.SetFlag(CyclingKey, field = value);
            instance?.adinmoManager?.CyclesTextures = value;
        }
    }

    public IInGameAdService? adinmoManager { get; private set; }

    protected override void OnCreate()
    {
        // A second controller goes before it loads or subscribes to anything, so the first one
        // keeps its service. Its OnDestroy then removes a handler that was never added, which does
        // nothing.
        if (inited)
        {
            Destroy();
            return;
        }

        instance = this;
        Node.KeepAcrossScenes();
        enableCycling = Preferences.GetFlag(CyclingKey);
        adinmoSettings = Template.Load<AdinmoSettings>(ResourcePath);
        Profile.OnDebugModeChange += OnDebugModeChanged;
    }

    protected override void OnFirstFrame() => StartRoutine(CreateManagerWhenConfigured());

    protected override void OnDestroy() => Profile.OnDebugModeChange -= OnDebugModeChanged;

    public static string? GetPlacementKey(AdImageSize size) => instance?.adinmoSettings?.GetPlacementKey(size);

    public static Sprite? GetDefaultSprite(AdImageSize size) => instance?.adinmoSettings?.GetSprite(size);

    /// <summary>
    /// White stands in while there is no controller or no settings.
    /// </summary>
    public static Color GetDefaultBorderColor() => instance?.adinmoSettings?.defaultBackgroundColor ?? Color.White;

    IEnumerable<Wait> CreateManagerWhenConfigured()
    {
        yield return Wait.Until(() => AdsManager.configLoaded);
        CreateManager();
    }

    void CreateManager()
    {
        // Both the configuration routine and a debug mode change lead here, in either order; the
        // null check on adinmoManager keeps the later one from adding a second service.
        if (!AdsManager.enableAdinmo || adinmoManager != null || adinmoSettings == null)
            return;

        managerNode = adinmoSettings.managerPrefab.Copy(Node);
        adinmoManager = managerNode.Get<IInGameAdService>();
        adinmoManager.GameKey = adinmoSettings.gameKey;
        // Debug mode is copied only here, which is why a change of it rebuilds the service.
        adinmoManager.IsDevelopmentBuild = adinmoManager.DebugsSizeThreshold = Profile.isDebugMode;
        adinmoManager.CyclesTextures = enableCycling;
    }

    void OnDebugModeChanged()
    {
        managerNode?.Destroy();
        // Without this reset CreateManager would take the old service for a live one and return.
        adinmoManager = null;
        CreateManager();
    }
}
