namespace Kerbside.Economy.Fuel;

/// <summary>
/// Shows how many tiles may still be driven. A full tank is the level's two-star threshold; the three-star threshold is
/// where the green ends and the red begins. Each has a star that dims when it is lost.
/// </summary>
public abstract class FuelGauge(float fillAmountMin, float fillAmountMax) : TilesCounter
{
    const float LostStarAlpha = 0.2f;

    /// <summary>The share of the remaining way that the needle goes in a real second.</summary>
    const float Smoothing = 10;

    public required Node arrow;
    public required Image greenFill, redFill;
    public required Node star1Pivot, star2Pivot;
    public required CanvasGroup star1, star2;
    public required Label countLabel;

    /// <summary>The fill of the images with an empty tank and with a full one.</summary>
    public float fillAmountMin = fillAmountMin, fillAmountMax = fillAmountMax;

    float redAmount;
    float factor = 1;
    int? shownCount;
    bool isActive = true;

    public static bool LevelHasThresholds => Level.Record.info.stars is [not 0, not 0];

    protected override bool IsWanted => base.IsWanted && LevelHasThresholds;

    static int Tank => Level.Record.info.stars[1];

    protected override void Prepare()
    {
        var firstThreshold = FullnessAfter(Level.Record.info.stars[0]);
        redAmount = FillAt(firstThreshold);
        Place(star1Pivot, firstThreshold);
        Place(star2Pivot, 0);
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;

        var left = Tank * Game.Current.refillCount - tilesCount;
        if (left != shownCount)
            (shownCount, countLabel.Text) = (left, $"{Math.Max(left, 0)}");

        var destFactor = FullnessAfter(Tank - left);
        factor = Maths.Lerp(factor, destFactor, Time.RealDelta * Smoothing);
        var fill = greenFill.FillAmount = FillAt(factor);
        redFill.FillAmount = Math.Min(redAmount, fill);
        Place(arrow, factor);

        // An undo back to the very threshold wins the star again, though the needle only ever creeps up to it.
        star1.Alpha = fill < redAmount && FillAt(destFactor) < redAmount ? LostStarAlpha : 1;
        star2.Alpha = left < 0 ? LostStarAlpha : 1;
        isActive = !Game.Current.IsLevelCompleted;
    }

    /// <summary>Puts the needle or a star on the scale, from 0 (empty) to 1 (full).</summary>
    protected abstract void Place(Node mark, float fullness);

    static float FullnessAfter(int tiles) => 1 - (float)tiles / Tank;

    float FillAt(float fullness) => Maths.Lerp(fillAmountMin, fillAmountMax, fullness);
}

/// <summary>The gauge as a dial, whose scale is a quarter of a circle.</summary>
public sealed class FuelIndicator() : FuelGauge(fillAmountMin: 0.625f, fillAmountMax: 0.875f)
{
    public float arrowAngleMin = 44.5f, arrowAngleMax = -44.5f;

    protected override void Place(Node mark, float fullness) => mark.Turned(roll: Maths.Lerp(arrowAngleMin, arrowAngleMax, fullness));
}

/// <summary>The gauge as a straight bar.</summary>
public sealed class FuelLineIndicator() : FuelGauge(fillAmountMin: 0, fillAmountMax: 1)
{
    /// <summary>As wide as the scale.</summary>
    public required UiRect fill;

    float arrowPosMin, arrowPosMax;

    protected override void Prepare()
    {
        (arrowPosMin, arrowPosMax) = (-fill.Width / 2, fill.Width / 2);
        base.Prepare();
    }

    protected override void Place(Node mark, float fullness) =>
        mark.LocalPosition = mark.LocalPosition with { X = Maths.Lerp(arrowPosMin, arrowPosMax, fullness) };
}
