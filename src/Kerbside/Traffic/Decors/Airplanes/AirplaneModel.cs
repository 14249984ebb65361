namespace Kerbside.Traffic.Decors.Airplanes;

/// <summary>Spins a plane's rotor, and shakes its body and the poster that it tows. Its nose points along -x.</summary>
public sealed class AirplaneModel : Behaviour
{
    const float ShakeRate = 30;

    public required Node body, poster, rotor, adPlacement;
    public float bodyShakeAmplitude = 0.02f, posterShakeAmplitude = 0.02f, posterPhaseOffset = 90;
    public float rotorSpeed = 250;

    /// <summary>How far behind the plane the poster ends.</summary>
    public float posterLength = 3;

    public float adPlacementAmplitude, adPlacementFrequency, adPlacementPhaseOffset;
    public bool shakePoster, rotateAdPlacement, animate = true;

    float bodyShakeAngle, rotorAngle, adPlacementAngle;

    protected override void OnFrame()
    {
        if (!animate)
        {
            poster.LocalScale = body.LocalScale = Vector3.One;
            rotor.LocalRotation = Quaternion.Identity;
            return;
        }

        bodyShakeAngle += Time.Delta * ShakeRate;
        adPlacementAngle += Time.Delta * adPlacementFrequency;
        rotorAngle += Time.Delta * rotorSpeed;
        body.Hum(bodyShakeAmplitude, bodyShakeAngle);
        poster.Hum(shakePoster ? posterShakeAmplitude : 0, bodyShakeAngle + posterPhaseOffset);
        adPlacement.Turned(roll: rotateAdPlacement ? adPlacementAmplitude * MathF.Sin(adPlacementAngle + adPlacementPhaseOffset) : 0);
        rotor.Turned(pitch: rotorAngle);
    }
}
