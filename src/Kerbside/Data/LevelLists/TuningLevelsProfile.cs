namespace Kerbside.Data.LevelLists;

/// <summary>Working copies of existing levels, which keep their ids.</summary>
public sealed class TuningLevelsProfile(string prefix) : CustomLevelsProfile(prefix)
{
    public override LevelProfile? AddLevel() => null;

    public override LevelProfile AddLevel(LevelInfo info) => AppendAndSave(info);
}
