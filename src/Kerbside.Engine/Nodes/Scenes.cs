namespace Kerbside.Engine.Nodes;

/// <summary>Loads scenes. Unless a load is additive, it first destroys every node that is not kept across scenes.</summary>
public static class Scenes
{
    static SceneLoader Loader => World.Current.Scenes;

    /// <summary>The name of the scene that last replaced another.</summary>
    public static string Current => Loader.Current;

    public static void Load(string name, bool additive = false) => Loader.Load(name, additive);

    public static void Load(int index) => Load(World.Current.Templates.SceneName(index));

    /// <summary>Loads the scene over the next frames, whatever the time scale.</summary>
    public static SceneLoad LoadOverFrames(string name, bool additive = false) => Loader.Begin(name, additive);
}

/// <summary>A scene on its way into the world.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool additive) => (Name, IsAdditive) = (name, additive);

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal string Name { get; }
    internal bool IsAdditive { get; }
}

sealed class SceneLoader
{
    const float ProgressPerFrame = 0.5f;

    readonly Queue<SceneLoad> pending = new();

    public string Current { get; private set; } = "";

    public void Load(string name, bool additive)
    {
        var scene = Template.Find(SceneAttribute.Folder + name) ?? throw new InvalidOperationException($"There is no scene \"{name}\".");
        if (!additive)
        {
            World.Current.Tree.DestroyRoots(includeKept: false);
            Current = name;
        }
        scene.Copy();
    }

    public SceneLoad Begin(string name, bool additive)
    {
        var load = new SceneLoad(name, additive);
        pending.Enqueue(load);
        return load;
    }

    public void Advance()
    {
        if (!pending.TryPeek(out var next))
            return;

        next.Progress += ProgressPerFrame;
        if (next.IsDone)
            Log.Guard(pending.Dequeue(), load => Load(load.Name, load.IsAdditive));
    }
}
