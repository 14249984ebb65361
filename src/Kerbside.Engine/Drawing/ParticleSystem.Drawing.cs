/*
 * Turns the live particles into world-space quads for the painter. Draw works out each one's width
 * and colour for its age through Sample, then hands it to DrawCard, or to DrawSolid once a mesh is
 * set. Both only read the state that stepping has left behind, so drawing doesn't move the effect
 * on.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Engine.Drawing;

public sealed partial class ParticleSystem
{
    protected internal override void Draw(Painter painter)
    {
        var scale = Scale;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var width = particle.Size * scale * Sample(sizeOverLife, particle.Age, float.Lerp);
            var color = particle.Color * Sample(colorOverLife, particle.Age, Color.Lerp);
            color = color.WithAlpha(color.A * Sample(alphaOverLife, particle.Age, float.Lerp));

            if (mesh == null)
                DrawCard(painter, particle, width, color);
            else
                DrawSolid(painter, particle, mesh, width, color);
        }
    }

    void DrawCard(Painter painter, in Particle particle, float width, Color color)
    {
        var facing = liesFlat ? Rotations.Euler(90, 0, 0) : painter.Camera.Node.Rotation;
        var turn = facing * Rotations.Around(tumbles ? particle.Axis : Vector3.UnitZ, particle.Angle);
        var (right, up) = (turn.Rotate(Vector3.UnitX) * width, turn.Rotate(Vector3.UnitY) * width);
        // A streak replaces the turned edges, so spin doesn't show. Adding width to the length
        // keeps slow particles visible: speed 3, streak 0.1 and width 0.05 give 0.35.
        if (streak > 0)
        {
            var velocity = staysWithNode ? Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix) : particle.Velocity;
            right = Vector3.Cross(velocity, facing.Rotate(Vector3.UnitZ)).Normalized() * width;
            up = velocity * streak + velocity.Normalized() * width;
        }
        painter.Quad(texture, WorldPositionOf(particle) - (right + up) / 2, right, up, new(0, 0, 1, 1), color, Material);
    }

    // Lit and culled here, so that all the copies go to the graphics card as one run of quads.
    void DrawSolid(Painter painter, in Particle particle, Mesh solid, float width, Color color)
    {
        var turn = Rotations.Around(particle.Axis, particle.Angle);
        var center = WorldPositionOf(particle);
        // One line of sight serves the whole particle; an orthographic camera looks the same way
        // everywhere.
        var sight = painter.Camera.OrthographicSize == null ? center - painter.Camera.Node.Position : painter.Camera.Node.Forward;
        Span<Vertex> face = stackalloc Vertex[4];

        for (var first = 0; first < solid.Indices.Length; first += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = solid.Indices[first + corner];
                // With unit vectors this runs from 0.70 for a face turned along the light to 1.02
                // for one turned against it.
                var sunlight = 0.86f - 0.16f * Vector3.Dot(turn.Rotate(solid.Normals[index]), painter.Lighting.Direction);
                var lit = color * solid.Colors[index] * new Color(sunlight, sunlight, sunlight);
                // The fourth corner ends up repeating the third, which makes the triangle a quad.
                face[corner] = face[3] = new(center + turn.Rotate(solid.Positions[index] * width), default, lit);
            }

            if (Vector3.Dot(Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position), sight) < 0)
                painter.Quads(null, face, Material);
        }
    }

    static T Sample<T>(T[] steps, float age, Func<T, T, float, T> blend)
    {
        // Three steps at age 0.75 give place 1.5, halfway between the last two. Min lets a single
        // step blend with itself; an empty array would throw.
        var place = age * (steps.Length - 1);
        return blend(steps[(int)place], steps[Math.Min((int)place + 1, steps.Length - 1)], place % 1);
    }
}
