/*
 * Keeps the sound and music settings in static fields and stores them together as one JSON string.
 * A setter ignores a value that is already set; otherwise it changes the field, saves, and passes
 * the change on to the channels, to listeners or to both. Load writes the fields directly and so
 * does none of this.
 */
namespace Kerbside.Shell.Sound;

// The player's four settings, stored at every change.
public sealed partial class SoundManager
{
    /// <summary>What the first run sets the music to.</summary>
    public const float defaultMusicVolume = 0.3f;

    const string PREFIX = "SoundManager";
    const string INFO_VAR_NAME = "Info";
    const string InfoKey = $"{PREFIX}.{INFO_VAR_NAME}";

    static bool _soundEnabled = true;
    static float _soundVolume = 0.9f;
    static bool _musicEnabled = true;
    static float _musicVolume;

    public static event Action? OnSoundEnabledChange;
    public static event Action? OnMusicEnabledChange;
    public static event Action? OnMusicVolumeChange;

    /// <summary>While it is off new effects are refused; those already playing go on.</summary>
    public static bool soundEnabled
    {
        get => _soundEnabled;
        set
        {
            if (value == _soundEnabled)
                return;

            _soundEnabled = value;
            Save();
            OnSoundEnabledChange?.Invoke();
        }
    }

    public static float soundVolume
    {
        get => _soundVolume;
        set
        {
            if (value == _soundVolume)
                return;

            _soundVolume = value;
            Save();
            instance?.effects.ApplyVolume();
        }
    }

    public static bool musicEnabled
    {
        get => _musicEnabled;
        set
        {
            if (value == _musicEnabled)
                return;

            // Set before the music is started, because MusicChannel.Play reads it and returns
            // early while it is false.
            _musicEnabled = value;
            if (value)
                PlayMusic();
            else
                StopMusic(clear: false);
            Save();
            OnMusicEnabledChange?.Invoke();
        }
    }

    /// <summary>Reaching 0 switches the music off, and leaving 0 switches it on.</summary>
    public static float musicVolume
    {
        get => _musicVolume;
        set
        {
            if (value == _musicVolume)
                return;

            var wasSilent = _musicVolume == 0;
            _musicVolume = value;
            Save();
            instance?.music.ApplyVolume();
            // From 0.3 to 0, wasSilent is false and the music goes off; from 0 to 0.5 it is true
            // and the music goes on. Between two audible volumes the switch is left alone. The new
            // volume is already in its field, so music that starts here starts with it.
            if (wasSilent || value == 0)
                musicEnabled = wasSilent;
            OnMusicVolumeChange?.Invoke();
        }
    }

    /// <summary>Takes over the settings that are stored, without raising events.</summary>
    public static void Load()
    {
        StoredJson.Read(InfoKey, stored =>
        {
            // A setting with no stored key keeps the value it has. Stored volumes are brought into
            // the range 0 to 1, so 1.4 is read as 1.
            _soundEnabled = Flag(stored["se"]) ?? _soundEnabled;
            _soundVolume = Volume(stored["sv"]) ?? _soundVolume;
            _musicEnabled = Flag(stored["me"]) ?? _musicEnabled;
            _musicVolume = Volume(stored["mv"]) ?? _musicVolume;
        });

        static bool? Flag(JsonNode node) => node.Exists ? node.AsFlag : null;
        static float? Volume(JsonNode node) => node.Exists ? Maths.Clamp01(node.AsFloat) : null;
    }

    /// <summary>
    /// Rounds only what is written: 0.333 is stored as 0.33, while the field keeps 0.333 for this
    /// run. The keys must match those that Load reads.
    /// </summary>
    public static void Save() => Preferences.SetString(InfoKey, new JsonWriter()
        .AddFlag("se", _soundEnabled)
        .Add("sv", MyUtils.RoundTo(_soundVolume, 2))
        .AddFlag("me", _musicEnabled)
        .Add("mv", MyUtils.RoundTo(_musicVolume, 2))
        .ToString());
}
