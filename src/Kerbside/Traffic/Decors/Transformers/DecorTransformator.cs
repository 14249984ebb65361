/*
 * Repeats a cycle of cooldown, search and strike. When a cooldown ends, OnFrame looks for a car
 * and, if there is one, spawns an ElectricStrike on its cell and stops the clock. The events of
 * the strike drive the rest: OnStrike brings the hard shaking and the strike particles, and OnEnd
 * leads back to Idle, which starts the next cooldown.
 */
namespace Kerbside.Traffic.Decors.Transformers;

/// <summary>Aims one strike after another at the cell of the first car within its reach.</summary>
public sealed class DecorTransformator : DecorExtension
{
    const int effectiveDistance = 3;
    const float shakeAmplitudeIdle = 0.005f, shakeAmplitudeStrike = 0.1f;
    const float ShakeRate = 15;

    public required Template<ElectricStrike> strikePrefab;
    public required Node strikeSourcePoint, bodyShaker;
    public required ParticleSystem idleFX, strikeFX;
    public float strikeCooldownTime = 0.5f;

    float timeSinceLastStrike, shakeAngle, shakeAmplitude;
    bool isCooldown;

    public bool HastTarget(out Cell targetPos)
    {
        // The first match in list order wins, not the nearest. Offsets of 2 and 2 units make a
        // distance of 2.83, within reach, while 3 and 1 make 3.16, out of it.
        var target = Game.instance?.cars.Find(car => Vector3.Distance(car.GetFieldPosition().Center, cell.Center) <= effectiveDistance);
        targetPos = target?.GetFieldPosition() ?? cell;
        return target != null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        idleFX.Stop();
        strikeFX.Stop();
    }

    protected override void OnFirstFrame() => Idle();

    protected override void OnFrame()
    {
        if (isCooldown && (timeSinceLastStrike += Time.Delta) >= strikeCooldownTime)
        {
            SpawnElectricStrike();
            // Reset even when no car was found, so the search waits for another cooldown instead
            // of running every frame.
            timeSinceLastStrike = 0;
        }

        bodyShaker.Hum(shakeAmplitude, shakeAngle += Time.Delta * ShakeRate);
    }

    void SpawnElectricStrike()
    {
        if (!HastTarget(out var target))
            return;

        // Beside the model and not under it, because the model has no size until it is shown.
        var strike = strikePrefab.Copy(Node.Parent);
        strike.Node.Position = target.Center;
        (strike.strikeSourcePoint, strike.tile) = (strikeSourcePoint, Game.Current.GetTile(target));
        strike.OnStrike += OnElectricStrike;
        strike.OnEnd += OnStrikeEnd;
        // Keeps strikes from overlapping: the clock stands still until Idle sets this again.
        isCooldown = false;
    }

    void OnElectricStrike(ElectricStrike strike)
    {
        idleFX.Stop();
        shakeAmplitude = shakeAmplitudeStrike;
        strikeFX.Play();
        SoundManager.PlaySoundFX(SoundFX.Game_Electricity, unique: true);
    }

    void OnStrikeEnd(ElectricStrike strike) => Idle();

    void Idle()
    {
        strikeFX.Stop();
        idleFX.Play();
        (shakeAmplitude, isCooldown) = (shakeAmplitudeIdle, true);
    }
}
