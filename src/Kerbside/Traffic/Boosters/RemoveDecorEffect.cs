/*
 * Holds the whole behaviour for hazards of one decor kind, and the sealed classes below only
 * supply the booster, the decor kind and the collider tag. Hazards is read from the board anew at
 * each use, so usability, markers and the check of the pick follow what stands there at that
 * moment.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Makes one hazard beside the road vanish in a puff.</summary>
public abstract class RemoveDecorEffect(EffectKind kind, DecorKind decorKind, string targetTag)
    : TargetedEffect<DecorExtension>(kind, targetTag)
{
    IEnumerable<Decor> Hazards => Board.decors.Where(decor => decor.info.kind == decorKind);

    public override bool IsCanBeUsed() => Hazards.Any();

    public override bool IsSuitableOnLevel(LevelProfile level) => level.info.decors.Exists(decor => decor.kind == decorKind);

    public override IEnumerable<Vector3> GetMarkedPlaces() => Hazards.Select(decor => decor.Node.Position + Raised);

    /// <summary>
    /// Looking the decor up among Hazards tests two things at once: that it is of the right kind,
    /// and that the board still lists it.
    /// </summary>
    protected override bool IsTarget(DecorExtension target) => Hazards.Contains(target.decorModel.decor);

    protected override void ApplyTo(DecorExtension target)
    {
        Board.RemoveDecor(target.decorModel, immediate: false);
        ShowFX(Puff, target.Node.Position.WithY(PuffHeight));
        SoundManager.PlaySoundFX(SoundFX.Arcade_BoosterSelection);
    }
}

public sealed class RemoveTurnstileEffect() : RemoveDecorEffect(EffectKind.RemoveTurnstile, DecorKind.Turnstile, Tags.Turnstile);

public sealed class RemoveHammerEffect() : RemoveDecorEffect(EffectKind.RemoveHammer, DecorKind.Hammer, Tags.Hammer);

public sealed class RemoveFlamerEffect() : RemoveDecorEffect(EffectKind.RemoveFlamer, DecorKind.Flamer, Tags.Flamer);
