namespace Kerbside.Traffic.Decors.Turnstiles;

/// <summary>A turnstile's greeting, and its cry when an arm meets a vehicle. It sits on the body of the arms.</summary>
public sealed class TurnstileSound : Behaviour
{
    public required DecorTurnstile turnstile;
    public string rotateFx = "", collisionFx = "";

    protected override void OnFirstFrame() => Play(rotateFx);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag == Tags.CarModel)
            Play(collisionFx);
    }

    // The editor takes the mechanism away, and wants no sounds either.
    void Play(string sound)
    {
        if (sound != "" && turnstile.IsRunning)
            SoundManager.PlaySoundFX(sound, unique: true);
    }
}
