/*
 * Captures a camera's view when constructed, then measures depth and tests bounds against it in
 * camera space; later camera changes don't reach it.
 */
namespace Kerbside.Engine.Drawing;

/// <summary>The space that a camera sees.</summary>
readonly struct Frustum(Camera camera)
{
    readonly Matrix4x4 view = camera.View;
    readonly Vector2 halfSizeAtLens = camera.ViewSizeAt(0) / 2;
    readonly Vector2 widening = (camera.ViewSizeAt(1) - camera.ViewSizeAt(0)) / 2;
    readonly float near = camera.Near;

    public float DistanceTo(Vector3 point) => Vector3.Transform(point, view).Z;

    /// <summary>Errs on the side of yes.</summary>
    public bool Touches(Bounds bounds)
    {
        var seen = bounds.Transformed(view);
        var reach = halfSizeAtLens + widening * seen.Max.Z;
        return seen.Max.Z > near
            && Vector2.LessThanAll(seen.Min.AsVector2(), reach)
            && Vector2.GreaterThanAll(seen.Max.AsVector2(), -reach);
    }
}
