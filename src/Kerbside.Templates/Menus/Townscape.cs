/*
 * Builds a piece of scenery from its template, places it, and makes it show itself on the first
 * frame.
 */
namespace Kerbside.Templates.Menus;

/// <summary>Stands the board's scenery in the backdrops of the menus.</summary>
static class Townscape
{
    public static Node Stand(string skin, DecorKind kind, float x, float z, float scale = 1, float yaw = 0)
    {
        // The skin's own decor wins over the common one. A kind that has neither fails here.
        var decor = (Template.Find($"Level/Decors/{skin}/{kind}") ?? Template.Find($"Level/Decors/Common/{kind}")!).Build();
        return Node.Of("Stand", decor).At(x, 0, z).Turned(yaw: yaw).Scaled(scale).With(new Appearing(decor.Get<DecorModel>()));
    }

    public static Node CarShadow() => Node.Of("Shadow").At(0, 0.01f, 0).With(SpriteRenderer.ShadowPatch(0.4f, 0.66f));

    /// <summary>
    /// Shows the decor at once, without its entrance animation.
    /// </summary>
    sealed class Appearing(SceneObject decor) : Behaviour
    {
        protected override void OnFirstFrame() => decor.animator.Show(isAnimated: false, 0);
    }
}
