using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kerbside.Tools.Driving;

/// <summary>
/// The game's static fields, and the collections and records they lead to, as a new process has them. Restoring these lets
/// one process boot the game many times.
/// </summary>
public static class StaticState
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly Game = Assembly.Load("Kerbside");
    static readonly List<Action> Restorers = [];
    static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);
    static bool isCaptured;

    /// <summary>Remembers the state. Only the first call does anything, and it must come before any of the game has run.</summary>
    public static void Capture()
    {
        if (isCaptured)
            return;

        isCaptured = true;
        var types = Game.GetTypes().Where(type => !type.ContainsGenericParameters && !IsGenerated(type));
        foreach (var field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)).Where(field => !field.IsLiteral))
            Capture(field, owner: null);
    }

    public static void Restore()
    {
        Capture();
        Restorers.ForEach(restore => restore());
    }

    static void Capture(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(owner, value));
        CaptureContents(value);
    }

    static void CaptureContents(object? value)
    {
        if (value == null || !Seen.Add(value))
            return;

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(copy, array, copy.Length));
            if (!array.GetType().GetElementType()!.IsPrimitive)
                array.Cast<object?>().ToList().ForEach(CaptureContents);
        }

        for (var type = value.GetType(); type != null && HoldsGameState(type); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                Capture(field, value);
        }
    }

    static bool HoldsGameState(Type type) => !type.IsArray && (type.Assembly == Game || type.Namespace == "System.Collections.Generic");

    static bool IsGenerated(Type? type) =>
        type != null && (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || IsGenerated(type.DeclaringType));
}
