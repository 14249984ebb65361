namespace Kerbside.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space meets OpenGL. The camera's +z goes into the picture with x and y as
/// they are, so nothing is mirrored; the price is that the front of a triangle is wound clockwise on the screen.
/// </summary>
static class Projection
{
    public static Matrix4x4 ToClipSpace(Camera camera)
    {
        var size = camera.ViewSizeAt(1);
        var lens = camera.OrthographicSize == null
            ? Matrix4x4.CreatePerspectiveLeftHanded(size.X * camera.Near, size.Y * camera.Near, camera.Near, camera.Far)
            : Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, camera.Near, camera.Far);

        // Depth runs from 0 to 1 after the lens, and OpenGL wants it from -1.
        return camera.View * lens * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
    }

    /// <summary>Which of OpenGL's faces (0 is its front, 1 its back) is the hidden side of a mesh.</summary>
    public static int HiddenFace(in Matrix4x4 transform) => transform.GetDeterminant() < 0 ? 1 : 0;
}
