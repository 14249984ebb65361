namespace Kerbside.Traffic.Decors.Turnstiles;

/// <summary>Needs no records: a turnstile turns steadily, so it only has to turn backwards for as long as a replay lasts.</summary>
public sealed class TurnstileHistory(DecorTurnstile turnstile) : History
{
    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        if (currentRecordsList != null)
            turnstile.StartRewind(rewindTime);
    }

    public override void CompleteRewind()
    {
        turnstile.StopRewind();
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        turnstile.ResetAngle();
    }
}
