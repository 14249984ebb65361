/*
 * Holds one angle, which its setter clamps to the two limits, and turns the mallet and the small
 * cog by its negative and the big cog by the angle itself.
 */
namespace Kerbside.Traffic.Decors.Hammers;

/// <summary>A mallet and the two cogs that turn it. Its angle is in degrees above the level.</summary>
public sealed class HammerMechanism : Behaviour
{
    public required Node hammer, smallCog, bigCog;
    public float minAngleLimit, maxAngleLimit = 180, currentAngle;

    public float angle
    {
        get => currentAngle;
        set
        {
            currentAngle = Math.Clamp(value, minAngleLimit, maxAngleLimit);
            UpdateComponents();
        }
    }

    public float minAngle { get => minAngleLimit; set => SetLimits(value, maxAngleLimit); }
    public float maxAngle { get => maxAngleLimit; set => SetLimits(minAngleLimit, value); }

    float smallCogAngle => -currentAngle;
    float bigCogAngle => currentAngle;

    /// <summary>
    /// Picks up a value written straight into the public currentAngle, which no clamp touches.
    /// </summary>
    protected override void OnFrame() => UpdateComponents();

    void SetLimits(float min, float max)
    {
        // Math.Clamp throws if the minimum exceeds the maximum, so such limits are ignored.
        if (min > max)
            return;

        (minAngleLimit, maxAngleLimit) = (min, max);
        // Clamps anew: 130 becomes 90 when the maximum drops to 90.
        angle = currentAngle;
    }

    void UpdateComponents()
    {
        hammer.Turned(pitch: -currentAngle);
        smallCog.Turned(pitch: smallCogAngle);
        bigCog.Turned(pitch: bigCogAngle);
    }
}
