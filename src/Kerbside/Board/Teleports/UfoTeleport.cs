namespace Kerbside.Board.Teleports;

/// <summary>
/// The saucer that carries a car between teleports. It knows nothing of the rules: it makes one timed motion after another and
/// reports the end of each, and a teleport decides what comes next.
/// </summary>
public sealed partial class UfoTeleport : Behaviour
{
    const float SpinSpeed = 100;

    static readonly List<UfoTeleport> ufos = [];

    /// <summary>Grows and shrinks as the UFO comes and goes.</summary>
    public required Node pivot;

    public required Node body, carHolder, scanner;
    public required MeshRenderer[] colorMeshRenderers;
    public required ParticleSystem loadCarFX, unloadCarFX;

    /// <summary>Worn when nobody has given it a <see cref="color"/> by its first frame.</summary>
    public WallColor defaultColor;

    public bool startSound = true;
    public Color color = Color.Black;
    public bool enableFXOnShow = true;

    /// <summary>The car that it carries, or has come for.</summary>
    public Car? transportedCar;

    readonly VehicleGrip grip = new();
    float spinAngle;

    public event Action<UfoTeleport>? OnCarLoaded, OnCarUnloaded, OnMoveComplete, OnHideComplete;

    public enum Mode { None, Show, Shown, Load, Loaded, Move, Unload, Unloaded, Hide, Scanner }

    public Mode mode { get; private set; }

    public bool IsScannerShown => scanner.IsActiveSelf;

    public bool HasCarAboard => grip.Vehicle != null;

    /// <summary>One that waits with its scanner does not count, nor one that is flying away empty.</summary>
    public static bool HasFlyingUfo() => ufos.Exists(static ufo => ufo.mode != Mode.Scanner);

    public static UfoTeleport? GetUfo(Color color, Car? car) => ufos.Find(ufo => ufo.color == color && ufo.transportedCar == car);

    public void ShowScanner()
    {
        mode = Mode.Scanner;
        scanner.SetActive(true);
    }

    public void HideScanner()
    {
        mode = Mode.Loaded;
        scanner.SetActive(false);
    }

    /// <summary>Destroys it. A car that is still aboard is left where it hangs.</summary>
    public void Dismiss()
    {
        grip.Release();
        RemoveUfo(this);
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        loadCarFX.Node.SetActive(false);
        unloadCarFX.Node.SetActive(false);
        scanner.SetActive(false);
        HistoryManager.OnRewindStart += Freeze;
    }

    protected override void OnFirstFrame()
    {
        if (color is { R: 0, G: 0, B: 0 } && defaultColor != WallColor.None)
            color = GameSettings.GetWallColor(defaultColor);
        foreach (var part in colorMeshRenderers)
            part.Material.Color = color;

        AddUfo(this);
        if (startSound)
            SoundManager.PlaySoundFX(SoundFX.Game_TeleportUfo);
    }

    protected override void OnFrame()
    {
        spinAngle += SpinSpeed * Time.Delta;
        var squash = 0.02f * Maths.Sin(8 * spinAngle);
        body.Turned(10 * Maths.Cos(2 * spinAngle), spinAngle, 10 * Maths.Sin(2 * spinAngle))
            .At(0, 0.05f * Maths.Sin(4 * spinAngle), 0).Scaled(1 + squash, 1 - squash, 1 + squash);
    }

    protected override void OnDestroy()
    {
        HistoryManager.OnRewindStart -= Freeze;
        RemoveUfo(this);
    }

    static void AddUfo(UfoTeleport ufo) => ufos.Add(ufo);

    static void RemoveUfo(UfoTeleport ufo)
    {
        if (ufos.Remove(ufo))
            HistoryManager.StopRecording();
    }

    /// <summary>From here the replay steers it, and makes a new one in place of one that is flying away.</summary>
    void Freeze(float rewindTime)
    {
        OnCarLoaded = OnCarUnloaded = OnMoveComplete = OnHideComplete = null;
        motion?.Kill();
        if (mode == Mode.Hide || (HasCarAboard && pivot.LocalScale == Vector3.Zero))
            Dismiss();
    }
}
