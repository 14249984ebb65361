/*
 * Turns the rays by elapsed time, while SetOn separately switches the lights node.
 */
namespace Kerbside.Traffic.Npcs;

/// <summary>A revolving beacon.</summary>
public sealed class EmergencyLight : Behaviour
{
    const float DegreesPerSecond = 100;

    public required Node lights, rays;
    public bool initOn;

    float angle;

    public void SetOn(bool state) => lights.SetActive(state);

    /// <summary>
    /// Overrides any SetOn call made before the first frame.
    /// </summary>
    protected override void OnFirstFrame() => SetOn(initOn);

    /// <summary>
    /// Wraps below 360: 359 plus 2 gives 1.
    /// </summary>
    protected override void OnFrame() => rays.Turned(yaw: angle = (angle + Time.Delta * DegreesPerSecond) % 360);
}
