using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Kerbside.Tests.Data;

/// <summary>A misspelt key or path shows as nothing at all, so every text in the game's code that looks like one is looked up.</summary>
public class ReferenceTests
{
    [Fact]
    public void EveryKeyAndPathInTheCodeNamesSomethingOrBeginsItsName()
    {
        using var rig = new Rig();
        string[] names =
        [
            .. Keys("strings"), .. Keys("strings-gdpr"), .. rig.World.Templates.Entries.Select(entry => entry.Path),
            .. Resources.List(".svg"), .. Resources.List(".json"), .. Resources.List(AudioClip.Extension),
            .. Resources.List(AudioClip.Extension).Select(path => Path.GetFileName(path)),
        ];
        var families = names.Select(FamilyOf).OfType<string>().ToHashSet();

        var unknown = new[] { typeof(Game).Assembly, rig.Options.Templates }.SelectMany(LiteralsOf)
            .Where(text => FamilyOf(text) is { } family && families.Contains(family) && !Array.Exists(names, name => name.StartsWith(text)));
        Assert.True(!unknown.Any(), string.Join(", ", unknown));

        static IEnumerable<string> Keys(string table) =>
            Catalog.Read(table, root => root["strings"].ToArray(entry => entry["key"].AsText));

        static string? FamilyOf(string name) => Regex.Match(name, @"^([A-Z]\w*?[_/])[\w/-]*$") is { Success: true } match ? match.Groups[1].Value : null;
    }

    static List<string> LiteralsOf(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        List<string> literals = [];
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            literals.Add(metadata.GetUserString(handle));
        return literals;
    }
}
