namespace Kerbside.Data.SceneObjects;

/// <summary>Starts the node's looping clip at a random point, so that copies do not move in step.</summary>
public sealed class AnimationOffset : Behaviour
{
    public const string Parameter = "offset";

    protected override void OnFirstFrame() => Node.Get<Animator>().SetFloat(Parameter, Rng.Value);
}
