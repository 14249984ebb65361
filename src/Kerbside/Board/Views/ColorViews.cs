/*
 * Colours renderers, lines and particle systems from the tile or wall palette in GameSettings. The
 * base class runs the one pass, handing each of Parts to Paint with DisplayColor; the mesh and
 * sprite classes below it supply the parts and the painting, and the sealed classes choose the
 * palette. The line and particle classes do all of this themselves. Nothing repaints later, so the
 * parts must be set before the first frame.
 */
namespace Kerbside.Board.Views;

/// <summary>Paints parts of a template in one of the game's display colours, once, at its first frame.</summary>
public abstract class ColorView<TPart> : Behaviour
{
    protected abstract Color DisplayColor { get; }
    protected abstract TPart[] Parts { get; }

    protected abstract void Paint(TPart part, Color color);

    protected override void OnFirstFrame() => Array.ForEach(Parts, part => Paint(part, DisplayColor));
}

public abstract class MeshColorView : ColorView<MeshRenderer>
{
    public required MeshRenderer[] meshRenderers;
    /// <summary>
    /// One index serves all the renderers, so each needs more materials than this number; at the
    /// default 0 the first material is painted.
    /// </summary>
    public int materialIndex;

    protected override MeshRenderer[] Parts => meshRenderers;

    protected override void Paint(MeshRenderer part, Color color) => part.Materials[materialIndex].Color = color;
}

public abstract class SpriteColorView : ColorView<SpriteRenderer>
{
    public required SpriteRenderer[] spriteRenderers;

    protected override SpriteRenderer[] Parts => spriteRenderers;

    protected override void Paint(SpriteRenderer part, Color color) => part.Color = color;
}

public sealed class TileColorMesh(TileColor color) : MeshColorView
{
    protected override Color DisplayColor => GameSettings.GetTileColor(color);
}

public sealed class WallColorMesh(WallColor color) : MeshColorView
{
    protected override Color DisplayColor => GameSettings.GetWallColor(color);
}

public sealed class TileColorSprite(TileColor color) : SpriteColorView
{
    protected override Color DisplayColor => GameSettings.GetTileColor(color);
}

public sealed class WallColorSprite(WallColor color) : SpriteColorView
{
    protected override Color DisplayColor => GameSettings.GetWallColor(color);
}

public sealed class TileColorLine(TileColor color) : ColorView<LineRenderer>
{
    public required LineRenderer[] lineRenderers;

    protected override Color DisplayColor => GameSettings.GetTileColor(color);
    protected override LineRenderer[] Parts => lineRenderers;

    protected override void Paint(LineRenderer part, Color tint) => part.Material.Color = tint;
}

public sealed class WallColorParticleSystem(WallColor color) : ColorView<ParticleSystem>
{
    public required ParticleSystem[] particleSystems;

    protected override Color DisplayColor => GameSettings.GetWallColor(color);
    protected override ParticleSystem[] Parts => particleSystems;

    /// <summary>
    /// Only the hue comes from the palette, while the system keeps its own transparency: one that
    /// starts with alpha 0.4 still has 0.4 afterwards, whatever alpha the tint carries.
    /// </summary>
    protected override void Paint(ParticleSystem part, Color tint) => part.StartColor = tint.WithAlpha(part.StartColor.A);
}
