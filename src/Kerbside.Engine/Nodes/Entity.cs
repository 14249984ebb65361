using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Engine.Nodes;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    private protected Entity() { }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroyed before this frame is drawn; it gets no more hooks until then.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Destroys it before this frame is drawn. Until then it still exists.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;

        Doom();
        World.Current.Tree.DestroyLater(this);
    }

    /// <summary>Destroys it after the given game seconds.</summary>
    public void Destroy(float delay) => Tween.After(this, delay, Destroy);

    internal virtual void Doom() => IsDoomed = true;

    internal abstract void DestroyNow();
}

public static class EntityExtensions
{
    /// <summary>The test for "is there one": false for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Null in place of what has been destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
