/*
 * Walks over the gates among the board's walls, and uses their canClose flag both as the lock that
 * Apply sets and as the sign that a gate is still left to open.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Opens every gate, and keeps it open whatever signal it gets.</summary>
public sealed class OpenAllGatesEffect() : BoosterEffect(EffectKind.OpenGates)
{
    public override void Apply(object? target)
    {
        RegisterAppliedBooster();
        foreach (var gate in Walls<WallGate>())
            ApplyToGate(gate);
        SoundManager.PlaySoundFX(SoundFX.Game_BoosterElectricity);
    }

    public override bool IsCanBeUsed() => Walls<WallGate>().Any(gate => gate.canClose);

    public override bool IsSuitableOnLevel(LevelProfile level) => level.info.HasWall(WallKind.Gate);

    public override IEnumerable<Vector3> GetMarkedPlaces() => Walls<WallGate>().Select(gate => gate.Node.Position + Raised);

    static void ApplyToGate(WallGate gate)
    {
        // Cleared first, so that ChangeState already finds a gate that may not close.
        gate.canClose = false;
        gate.ChangeState();
        // A flipped gate adds half a turn: a side yaw of 90 becomes 270.
        ShowFX("Booster_OpenGates", gate.Node.Position).Turned(yaw: gate.side.Yaw() + (gate.isFlipped ? 180 : 0));
    }
}
