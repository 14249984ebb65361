using System.Reflection;

namespace Kerbside.Engine.Nodes;

/// <summary>
/// Gives a static method a resource path. Any further values are the method's arguments, so that one method can serve
/// several paths.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string path, params object[] arguments) : Attribute
{
    public string Path => path;
    public object[] Arguments => arguments;
}

/// <summary>Marks the template of a scene. The index is its place in the build, for the few that are loaded by number.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name, int index = -1) : TemplateAttribute(Folder + name)
{
    public const string Folder = "Scenes/";

    public string Name => name;
    public int Index => index;
}

/// <summary>Marks a static method that lists <see cref="TemplateEntry"/> values: a family whose paths are computed.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateFamilyAttribute : Attribute;

/// <summary>A resource that code makes, and its path.</summary>
public sealed record TemplateEntry(string Path, Type Type, Func<object> Make)
{
    public static TemplateEntry Of<T>(string path, Func<T> make) where T : class => new(path, typeof(T), make);
}

/// <summary>The templates of an assembly, found by their attributes.</summary>
public sealed class TemplateCatalog
{
    static readonly Dictionary<Assembly, TemplateCatalog> Catalogs = [];

    readonly Dictionary<string, TemplateEntry> entries = [];
    readonly Dictionary<int, string> sceneNames = [];

    TemplateCatalog(Assembly assembly)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Static)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                Add(new(template.Path, method.ReturnType, () => Call(method, template.Arguments)));
                if (template is SceneAttribute { Index: >= 0 } scene)
                    sceneNames.Add(scene.Index, scene.Name);
            }

            if (method.IsDefined(typeof(TemplateFamilyAttribute)))
                ((IEnumerable<TemplateEntry>)Call(method, [])).ToList().ForEach(Add);
        }
    }

    /// <summary>Every entry, sorted by path.</summary>
    public IEnumerable<TemplateEntry> Entries => entries.Values.OrderBy(entry => entry.Path, StringComparer.Ordinal);

    internal static TemplateCatalog Of(Assembly assembly) =>
        Catalogs.TryGetValue(assembly, out var catalog) ? catalog : Catalogs[assembly] = new(assembly);

    internal Func<T>? Find<T>(string path) where T : class =>
        entries.TryGetValue(path, out var entry) && entry.Type.IsAssignableTo(typeof(T)) ? () => (T)entry.Make() : null;

    internal string SceneName(int index) => sceneNames[index];

    void Add(TemplateEntry entry) => entries.Add(entry.Path, entry);

    static object Call(MethodInfo method, object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
}
