/*
 * Each frame combines the indicator mode with one shared blink phase to set the four indicator
 * nodes, while the stop lamps change only when their mode is set.
 */
namespace Kerbside.Traffic.Vehicles;

public enum CarTurnLightMode { Off, Emergency, TurnLeft, TurnRight }

public enum CarStopLightMode { Off, On }

/// <summary>Switches a vehicle's lamps. The indicators blink in real time, so also while the game stands still.</summary>
public sealed class CarLights : Behaviour
{
    const float BlinkSeconds = 0.25f;

    public required Node frontRightTurnLight, frontLeftTurnLight;
    public required Node rearRightTurnLight, rearLeftTurnLight;
    public required Node rightStopLight, leftStopLight;

    float turnLightTimer;
    bool turnLightOn;

    public CarTurnLightMode turnLightMode { get; private set; }
    public CarStopLightMode stopLightMode { get; private set; }

    protected override void OnFrame()
    {
        // Counts from now, not from when the flip was due, so a long frame causes one flip and no
        // catching up.
        if (Time.RealNow - turnLightTimer >= BlinkSeconds)
            (turnLightTimer, turnLightOn) = (Time.RealNow, !turnLightOn);
        Light(frontRightTurnLight, rearRightTurnLight, IsLit(CarTurnLightMode.TurnRight));
        Light(frontLeftTurnLight, rearLeftTurnLight, IsLit(CarTurnLightMode.TurnLeft));
    }

    public void SetTurnLightMode(CarTurnLightMode mode)
    {
        // A new mode starts lit at once. Repeating the current one leaves the phase alone, or
        // frequent calls would hold the lamps lit.
        if (mode != turnLightMode)
            (turnLightMode, turnLightTimer, turnLightOn) = (mode, Time.RealNow, true);
    }

    public void SetStopLightMode(CarStopLightMode mode)
    {
        // Unchanged modes go through too: the mode starts as Off, and a first call with Off must
        // still reach the nodes.
        stopLightMode = mode;
        Light(rightStopLight, leftStopLight, mode == CarStopLightMode.On);
    }

    bool IsLit(CarTurnLightMode side) => turnLightOn && (turnLightMode == side || turnLightMode == CarTurnLightMode.Emergency);

    static void Light(Node one, Node other, bool isLit)
    {
        one.SetActive(isLit);
        other.SetActive(isLit);
    }
}
