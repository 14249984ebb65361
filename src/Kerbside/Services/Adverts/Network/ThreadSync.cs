namespace Kerbside.Services.Adverts.Network;

/// <summary>Takes actions from any thread and runs them on the main one, once a frame and in the order of posting.</summary>
public sealed class ThreadSync : Behaviour
{
    static readonly List<Action?> actiohnList = [];

    public static ThreadSync? instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => instance = this.KeepOnlyOne(instance);

    protected override void OnFrame()
    {
        if (actiohnList.Count == 0)
            return;

        lock (actiohnList)
        {
            // An action may post another, which then runs in this same pass.
            for (var i = 0; i < actiohnList.Count; i++)
            {
                try
                {
                    actiohnList[i]?.Invoke();
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            }
            actiohnList.Clear();
        }
    }

    public static void ProcessOnMainThread(Action? action)
    {
        lock (actiohnList)
            actiohnList.Add(action);
    }
}
