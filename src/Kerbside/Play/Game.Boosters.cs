namespace Kerbside.Play;

// A booster stays applied for the rest of the level, whatever is undone.
public partial class Game
{
    readonly HashSet<EffectKind> appliedBoosters = [];

    public static void RegisterAppliedBooster(EffectKind kind) => instance?.appliedBoosters.Add(kind);

    public static bool IsBoosterApplied(EffectKind kind) => instance?.appliedBoosters.Contains(kind) ?? false;
}
