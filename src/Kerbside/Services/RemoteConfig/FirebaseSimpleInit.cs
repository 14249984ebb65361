namespace Kerbside.Services.RemoteConfig;

/// <summary>Starts the online services. It shares its node with the remote configuration, and keeps that node for the whole run.</summary>
public sealed class FirebaseSimpleInit : Behaviour
{
    public static bool IsSuccesInited { get; private set; }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Log.Info("Start Firebase initialization");
    }

    // The desktop has no dependencies to check: it is enough that the rest of the scene has been created.
    protected override void OnFirstFrame()
    {
        if (IsSuccesInited)
        {
            Destroy();
            return;
        }

        try
        {
            FirebaseAnalyticsWrapper.Instance.Init();
            (FirebaseRemoteConfigWrapper.Instance ?? throw new InvalidOperationException("The scene has no remote configuration.")).Init();
            IsSuccesInited = true;
            Log.Info("Firebase init complete");
        }
        catch (Exception error)
        {
            Log.Error($"Firebase init error:{error}");
        }
    }
}
