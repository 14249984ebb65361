using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Kerbside.Tests.Data;

/// <summary>
/// A misspelt key, path or sound name shows or plays as nothing at all, so every one that the code writes out, forms or
/// reads from content is looked up.
/// </summary>
public sealed class ReferenceTests : IDisposable
{
    readonly Rig rig = new();
    readonly HashSet<string> keys;
    readonly HashSet<string> clips;

    public ReferenceTests()
    {
        Localizing.Init();
        Info.Init();
        Profile.currentLevel = new LevelProfile("1");
        keys = [.. Catalog.Read("strings", Keys), .. Catalog.Read("strings-gdpr", Keys)];
        clips = [.. Resources.List(AudioClip.Extension).Where(path => path.StartsWith("Sounds/")).Select(Path.GetFileName).OfType<string>()];

        static IEnumerable<string> Keys(JsonNode root) => root["strings"].ToArray(entry => entry["key"].AsText);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>The keys that the game's code puts together from a name or a value, one by one.</summary>
    static IEnumerable<string> FormedKeys()
    {
        var currencies = Enum.GetValues<Currency>();
        return
        [
            .. Enum.GetValues<CarPopup.Mode>().Where(mode => mode != CarPopup.Mode.None).Select(CarPopup.DescriptionKey),
            .. new[] { false, true }.Select(LevelPreviewWindow.TextKeys).SelectMany(keys => new[] { keys.title, keys.button }),
            .. Enum.GetValues<MessageDialog.Kind>().Select(NoticeDialog.TitleKey),
            .. HouseTip.All.SelectMany(tip => new[] { tip.TitleKey, tip.TextKey }),
            .. currencies.Select(StoreWindow.ClosedEarlyKeyOf),
            .. currencies.Select(BuyButton.ShortOfKey),
            .. currencies.SelectMany(currency => new[] { CurrencyCollectDialog.TitleKey(currency), CurrencyCollectDialog.MessageKey(currency) }),
            .. currencies.Select(Wallet.GotMessageKeys).SelectMany(got => new[] { got.format, got.one, got.two, got.five }),
            .. Enum.GetValues<GiftCountdown.Units>().Select(GiftCountdown.FormatKey),
            .. BoosterInfoExtensions.DescriptionKeys(Info.boostersInfos, Info.skins).SelectMany(key =>
                new[] { BoosterInfoExtensions.ConfirmDialogMessageKey(key), BoosterInfoExtensions.SelectWindowDescriptionKey(key) }),
        ];
    }

    [Fact]
    public void EveryKeyThatTheCodeFormsOrATemplateShowsIsInTheTable()
    {
        var shown = ShownKeys();

        var missing = FormedKeys().Concat(shown).Distinct().Where(key => !keys.Contains(key));
        Assert.True(!missing.Any(), string.Join(", ", missing));
    }

    /// <summary>
    /// A text that only begins a key must begin one that is formed or shown member by member above, so that a new family
    /// of keys cannot pass by its first letters alone.
    /// </summary>
    [Fact]
    public void EveryKeyAndPathInTheCodeNamesSomethingOrBeginsAFamilyThatIsCheckedWhole()
    {
        var shown = ShownKeys();
        string[] formed = [.. FormedKeys(), .. shown];
        string[] paths =
        [
            .. rig.World.Templates.Entries.Select(entry => entry.Path), .. Resources.List(".svg"), .. Resources.List(".json"),
            .. Resources.List(AudioClip.Extension),
        ];
        var families = keys.Concat(paths).Select(FamilyOf).OfType<string>().ToHashSet();

        var unknown = new[] { typeof(Game).Assembly, rig.Options.Templates }.SelectMany(LiteralsOf).Distinct()
            .Where(text => FamilyOf(text) is { } family && families.Contains(family) && !keys.Contains(text))
            .Where(text => FamilyOf(text)!.EndsWith('_')
                ? !Array.Exists(formed, key => key.StartsWith(text))
                : !Array.Exists(paths, path => path.StartsWith(text)));
        Assert.True(!unknown.Any(), string.Join(", ", unknown));

        static string? FamilyOf(string name) => Regex.Match(name, @"^([A-Z]\w*?[_/])[\w/-]*$") is { Success: true } match ? match.Groups[1].Value : null;
    }

    /// <summary>
    /// Sound names are lower case words joined by underscores, and begin with a word that some clip begins with. The
    /// same look is shared by a few file names of pictures, which are let through by their own name.
    /// </summary>
    [Fact]
    public void EverySoundThatTheCodeCanPlayHasAClip()
    {
        var pictures = Resources.List(".svg").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var families = clips.Select(FamilyOf).OfType<string>().ToHashSet();
        string[] formed = [.. Car.TurnOnSoundNames];

        var unknown = new[] { typeof(Game).Assembly, rig.Options.Templates }.SelectMany(LiteralsOf).Distinct()
            .Where(text => FamilyOf(text) is { } family && families.Contains(family) && !clips.Contains(text) && !pictures.Contains(text))
            .Where(text => !text.EndsWith('_') || !Array.Exists(formed, name => name.StartsWith(text)))
            .Concat(formed.Where(name => !clips.Contains(name)))
            .Concat(typeof(SoundFX).GetFields().Select(field => (string)field.GetValue(null)!).Union(CarSounds.ClipNames).Where(name => !clips.Contains(name)));
        Assert.True(!unknown.Any(), string.Join(", ", unknown));

        static string? FamilyOf(string name) => Regex.Match(name, @"^([a-z][a-z0-9]*_)[a-z0-9_]*$") is { Success: true } match ? match.Groups[1].Value : null;
    }

    [Fact]
    public void EveryPictureThatContentOrCodeNamesExists()
    {
        var levels = Resources.List(".json").Where(path => path.StartsWith("Levels/"))
            .Select(path => (path, json: JsonNode.Parse(Resources.Text(path, ".json")!))).ToList();
        Assert.NotEmpty(levels);
        string[] named =
        [
            .. Info.achievementInfos.Select(achievement => "Achievements/Icons/" + achievement.icon),
            .. levels.Where(level => level.json.IsObject && level.json["t"]["i"].AsText.Length > 0)
                .Select(level => "Tutorial/" + level.json["t"]["i"].AsText),
            .. HouseTip.All.Select(tip => tip.IconPath),
            .. Enum.GetValues<MessageDialog.Kind>().Select(NoticeDialog.IconPath),
        ];

        var missing = named.Where(path => Sprite.Find(path) == null)
            .Concat(Info.boostersInfos.SelectMany(booster => Info.skins.Where(skin => booster.GetIcon(skin) == null)
                .Select(skin => $"{booster.id} in {skin.id}")));
        Assert.True(!missing.Any(), string.Join(", ", missing));
    }

    /// <summary>The keys of the texts in every template. The editor's scene is built over a level to edit.</summary>
    IEnumerable<string> ShownKeys() => rig.World.Templates.Entries
        .Where(entry => entry.Type.IsAssignableTo(typeof(Node)))
        .SelectMany(entry => ((Node)entry.Make()).FindAllInChildren<LocalizedText>(includeInactive: true)).Select(text => text.key);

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
