namespace Kerbside.Board.Garages;

/// <summary>A bay that shows the colours which matter in the level, one after another, for as long as it is not locked.</summary>
public abstract class ColorCyclingBay : ServiceBay
{
    const float CycleSeconds = 5, ResumeSeconds = 1, BlendSeconds = 0.5f;

    protected static readonly TileColor[] AllColors = [TileColor.Red, TileColor.Blue, TileColor.Green, TileColor.Yellow];

    /// <summary>Which of its kind it is. Bays start on different colours by it.</summary>
    protected int index;

    int currentColorIndex;
    Color prevColor, currColor;
    float colorFactor = 1;
    Tween? colorTween;
    Routine? cycle;

    /// <summary>Empty until a frame after the first, and outside play.</summary>
    public List<TileColor> availableColors { get; private set; } = [];

    /// <summary>The colour that the level began with.</summary>
    public TileColor initColor { get; private set; }

    /// <summary>The colour that the cycle has come to.</summary>
    protected TileColor ListedColor => currentColorIndex >= 0 && currentColorIndex < availableColors.Count
        ? availableColors[currentColorIndex]
        : color;

    public void Lock() => cycle?.Stop();

    /// <summary>Goes on with the cycle. The colour of a car that has just been served stays for a full turn.</summary>
    public void Unlock(TileColor carColor)
    {
        Lock();
        if (color != TileColor.Any)
            ChangeColorAfter(carColor == color ? CycleSeconds : ResumeSeconds);
    }

    public override void OnCarLeave(Car leaving) => Unlock(leaving.color);

    public override void UpdateParams()
    {
        (color, direction, state) = (Game.instance != null ? ColorInPlay() : info.color, info.direction, info.state);
        Refresh(false);
    }

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        if (color == TileColor.Any)
            Lock();
        if (color == TileColor.Any || Game.instance == null || !Node.IsActive)
            Display(immediate: true);
        else
            ColorTweenUpdate();
    }

    protected override void OnFirstFrame()
    {
        (color, direction) = (info.color == TileColor.Any ? TileColor.Red : info.color, info.direction);
        Refresh(true);
        if (Game.instance is { } game)
            StartRoutine(Init(game.levelProfile.info));
    }

    protected static IEnumerable<TileColor> LaserColors(TileInfo cell) =>
        cell.Walls.Where(wall => wall.kind == WallKind.LaserFence).Select(wall => GameSettings.WallColorToTileColor(wall.color));

    /// <summary>The colours to cycle through. Repeats are dropped.</summary>
    protected abstract IEnumerable<TileColor> FillColorsList(List<TileInfo> cells);

    /// <summary>Its colour after a booster has changed the tile's data.</summary>
    protected abstract TileColor ColorInPlay();

    protected abstract void SetColor(Color shown);

    /// <summary>The cycle has moved on.</summary>
    protected virtual void OnCycle(TileColor oldColor) { }

    /// <summary>Takes the colour, and gives the one that it had. The cycle goes on from there.</summary>
    protected TileColor TakeColor(TileColor tileColor, bool immediate)
    {
        var old = ListedColor;
        (color, currentColorIndex) = (tileColor, availableColors.IndexOf(tileColor));
        Display(immediate);
        return old;
    }

    IEnumerable<Wait> Init(LevelInfo level)
    {
        yield return Wait.EndOfFrame;
        availableColors = [.. FillColorsList(level.tiles).Distinct()];
        initColor = availableColors.Count == 0 ? TileColor.Any : availableColors[index < availableColors.Count ? index : 0];
        TakeColor(initColor, immediate: true);
        ChangeColorAfter(CycleSeconds);
    }

    void ChangeColorAfter(float seconds)
    {
        if (availableColors.Count > 0)
            cycle = StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            while (true)
            {
                ChangeColor();
                yield return Wait.Seconds(CycleSeconds);
            }
        }
    }

    void ChangeColor() => OnCycle(TakeColor(availableColors[(currentColorIndex + 1) % availableColors.Count], immediate: false));

    void Display(bool immediate)
    {
        colorTween?.Kill();
        (prevColor, currColor, colorFactor) = (currColor, GameSettings.GetTileColor(color), immediate ? 1 : 0);
        ColorTweenUpdate();
        if (!immediate)
        {
            colorTween = Tween.Between(this, 0, 1, BlendSeconds, factor => colorFactor = factor)
                .Eased(Ease.OutCubic).Unscaled().OnUpdate(ColorTweenUpdate);
        }
    }

    void ColorTweenUpdate() => SetColor(Color.Lerp(prevColor, currColor, colorFactor));
}
