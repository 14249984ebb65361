/*
 * Checks the game's translations in two ways. The first test reads the JSON files of the content
 * folder and compares each text with its English one. The slow tests run once for each language of
 * strings.json and look for texts that overflow their boxes, in the staged moments and in
 * templates shown alone. They set the static FakePlatform.DefaultLanguage, which outlives a test,
 * so each puts it back in a finally block.
 */
using System.Text.RegularExpressions;

namespace Kerbside.Tests.Data;

public class TranslationTests
{
    /// <summary>
    /// Read from strings.json, so a language added there gets its own case in both slow tests.
    /// </summary>
    public static TheoryData<string> Languages => [.. Codes];

    static string[] Codes => [.. Read("strings.json")["languages"].Items.Select(code => code.AsText)];

    static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EveryTextIsThereInEveryLanguageWithTheSameBlanksToFill()
    {
        var codes = Codes;
        var texts = Directory.EnumerateFiles(Folder, "*.json", SearchOption.AllDirectories).Select(Read).SelectMany(TextsIn).ToList();
        // Without a text the query below would find no fault and the test would pass having
        // checked nothing.
        Assert.NotEmpty(texts);
        Assert.Empty(
            from text in texts
            from code in codes
            where text[code].AsText == "" || !Blanks(text[code]).SequenceEqual(Blanks(text["en"]))
            select $"{code}: {text["en"].AsText}");
        Assert.All(codes, code => Assert.True(File.Exists(Path.Combine(Folder, "Lobby", $"icon_play_{code}.svg"))));

        // Sorted, because word order differs between languages: "{1} of {0}" matches "{0} of {1}",
        // while a blank that is dropped or doubled does not.
        static IEnumerable<string> Blanks(JsonNode text) =>
            Regex.Matches(text.AsText, @"\{\d\}|<.*?>").Select(match => match.Value).Order();

        // An object with an "en" member is a text and is not searched further; other objects and
        // arrays are searched to any depth, and plain values give nothing.
        static IEnumerable<JsonNode> TextsIn(JsonNode node) => node switch
        {
            { IsArray: true } => node.Items.SelectMany(TextsIn),
            { IsObject: true } => node["en"].Exists ? [node] : node.Members.SelectMany(member => TextsIn(member.Value)),
            _ => [],
        };
    }

    [Theory, MemberData(nameof(Languages)), Trait("Kind", "Slow")]
    public void EveryTextOfEveryStagedMomentFitsItsBox(string language)
    {
        var reader = new Proofreader();
        FakePlatform.DefaultLanguage = language;
        try
        {
            Studio.Stage(reader, _ => true);
        }
        finally
        {
            FakePlatform.DefaultLanguage = Localizing.defaultLanguage;
        }
        Assert.True(reader.Findings.Count == 0, string.Join('\n', reader.Findings));
    }

    // The staged moments miss the windows and panels that no scene opens by itself, so each is also shown alone, as the gallery poses it.
    [Theory, MemberData(nameof(Languages)), Trait("Kind", "Slow")]
    public void EveryTextOfEveryTemplateShownAloneFitsItsBox(string language)
    {
        SortedSet<string> findings = [];
        FakePlatform.DefaultLanguage = language;
        try
        {
            List<TemplateEntry> templates;
            // The list is complete before this rig is disposed of, and each template then gets a
            // rig of its own, so nothing left by one can affect the next. Scenes are left out.
            using (var rig = new Rig())
                templates = [.. rig.World.Templates.Entries.Where(entry => entry.Type == typeof(Node) && !entry.Path.StartsWith(SceneAttribute.Folder))];
            foreach (var entry in templates)
            {
                using var rig = new Rig();
                App.InitServices();
                // Templates without any UI component are passed over; inactive ones count, since a
                // panel may start hidden.
                if (entry.Make() is Node template && template.FindInChildren<UiComponent>(includeInactive: true) != null)
                {
                    Portraits.Pose(rig, template);
                    findings.UnionWith(rig.OverflowingTexts().Select(text => $"{entry.Path}: {text}"));
                }
            }
        }
        finally
        {
            FakePlatform.DefaultLanguage = Localizing.defaultLanguage;
        }
        // Checked after the loop, so that one run reports the findings of all templates together.
        Assert.True(findings.Count == 0, string.Join('\n', findings));
    }

    static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, path)));

    sealed class Proofreader : IAlbum
    {
        public SortedSet<string> Findings { get; } = [];

        public bool Wants(string path) => true;

        /// <summary>
        /// Where an album would take a picture, this moves the world on by a frame and gathers the
        /// overflowing texts; the set keeps a text found in several moments once.
        /// </summary>
        public void Shoot(string path, Vector2 size)
        {
            World.Current.Step();
            Findings.UnionWith(Rig.Current.OverflowingTexts());
        }

        /// <summary>
        /// Nothing is caught here, so an exception while staging is not turned into a finding.
        /// </summary>
        public void Attempt(string what, Action make) => make();
    }
}
