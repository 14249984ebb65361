namespace Kerbside.Services.Reporting;

/// <summary>Starts the app-events service, and then its forwarder.</summary>
public sealed class FacebookInit : Behaviour
{
    static FacebookInit? instance;

    static IAppEvents Service => FacebookAnalyticsWrapper.Instance.service;

    protected override void OnCreate()
    {
        instance = this.KeepOnlyOne(instance.OrNull());
        if (instance != this)
            return;

        if (Service.IsInitialized)
            OnInitComplete();
        else
            Service.Initialize(OnInitComplete);
    }

    static void OnInitComplete()
    {
        if (!Service.IsInitialized)
        {
            Log.Warning("Failed to Initialize the Facebook SDK");
            return;
        }

        FacebookAnalyticsWrapper.Guard("activate_app", Service.ActivateApp);
        FacebookAnalyticsWrapper.Instance.SubscribeOnEvents();
    }
}
