namespace Kerbside.Templates.Board;

static class Handles
{
    /// <summary>What the editor picks a mechanism by when it has no solid part: a trigger, which crashes nothing.</summary>
    public static Node ForEditor() =>
        Node.Of("Handle").Tagged(Tags.Wall).With(new BoxCollider(0.7f, 0.02f, 0.7f) { Center = new(0, -0.015f, 0), IsTrigger = true });

    /// <summary>What a booster is aimed at. It goes on the mechanism's own node, with the tag that the booster looks for.</summary>
    public static BoxCollider ForBooster(float width) => new(width, 0.02f, 1) { Center = new(0, -0.015f, 0), IsTrigger = true };
}
