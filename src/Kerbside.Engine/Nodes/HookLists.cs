/*
 * Sorts running behaviours by the calls they need, so that a frame or step visits only those that
 * want it. Behaviour.RunningChanged drives Join and Leave; a newcomer waits for its first frame,
 * then moves to the recurring lists for the hooks its type overrides. The Run methods call back
 * through the Notify methods, which skip doomed behaviours.
 */
using System.Reflection;

namespace Kerbside.Engine.Nodes;

/// <summary>The running behaviours that want each recurring hook, in the order of their first frames.</summary>
sealed class HookLists
{
    /// <summary>
    /// Filled when a type first gets here, so reflection runs once per type.
    /// </summary>
    static readonly Dictionary<Type, (bool FixedStep, bool Frame, bool LateFrame)> OverridesByType = [];

    readonly Roster<Behaviour> awaitingFirstFrame = new();
    readonly Roster<Behaviour> fixedStep = new();
    readonly Roster<Behaviour> frame = new();
    readonly Roster<Behaviour> lateFrame = new();

    public void Join(Behaviour behaviour)
    {
        if (behaviour.HadFirstFrame)
            JoinRecurring(behaviour);
        else
            awaitingFirstFrame.Add(behaviour);
    }

    public void Leave(Behaviour behaviour)
    {
        awaitingFirstFrame.Remove(behaviour);
        fixedStep.Remove(behaviour);
        frame.Remove(behaviour);
        lateFrame.Remove(behaviour);
    }

    public void RunFirstFrames()
    {
        // A first-frame hook may start further behaviours, which get their own first frame in this
        // same call.
        while (awaitingFirstFrame.Count > 0)
        {
            foreach (var behaviour in awaitingFirstFrame)
            {
                // Joining precedes the hook so that, if OnFirstFrame disables the behaviour, Leave
                // finds it in the lists; joining afterwards would put a stopped one back.
                awaitingFirstFrame.Remove(behaviour);
                JoinRecurring(behaviour);
                behaviour.NotifyFirstFrame();
            }
        }
    }

    public void RunFixedSteps()
    {
        foreach (var behaviour in fixedStep)
            behaviour.NotifyFixedStep();
    }

    public void RunFrames()
    {
        foreach (var behaviour in frame)
            behaviour.NotifyFrame();
    }

    public void RunLateFrames()
    {
        foreach (var behaviour in lateFrame)
            behaviour.NotifyLateFrame();
    }

    /// <summary>Calls every behaviour on an active node.</summary>
    public void Broadcast(Action<Behaviour> call) =>
        World.Current.Roots.SelectMany(root => root.FindAllInChildren<Behaviour>()).ToList().ForEach(call);

    void JoinRecurring(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!OverridesByType.TryGetValue(type, out var wants))
            OverridesByType[type] = wants = (Overrides(type, "OnFixedStep"), Overrides(type, "OnFrame"), Overrides(type, "OnLateFrame"));

        if (wants.FixedStep)
            fixedStep.Add(behaviour);
        if (wants.Frame)
            frame.Add(behaviour);
        if (wants.LateFrame)
            lateFrame.Add(behaviour);
    }

    /// <summary>
    /// DeclaringType is the most derived class that defines the hook.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
