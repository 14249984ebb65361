/*
 * Each engine hook funnels into Note, which adds the probe's name and the hook's word to the
 * caller's list, then runs the reaction registered under that word. Probes given the same list
 * therefore record one common order of calls.
 */
namespace Kerbside.Tests.Engine;

/// <summary>A behaviour that writes its hooks into a shared list, and can be given something to do in each.</summary>
sealed class Probe(string name, List<string> calls) : Behaviour
{
    readonly Dictionary<string, Action> reactions = [];

    public Probe On(string hook, Action reaction)
    {
        // Keys must match the words passed to Note, such as "pause" or "resume"; a second reaction
        // for one hook replaces the first.
        reactions[hook] = reaction;
        return this;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnAppQuit() => Note("quit");

    void Note(string hook)
    {
        calls.Add($"{name} {hook}".Trim());
        // Runs after the entry is added, so hooks that a reaction sets off are listed after their
        // cause.
        reactions.GetValueOrDefault(hook)?.Invoke();
    }
}
