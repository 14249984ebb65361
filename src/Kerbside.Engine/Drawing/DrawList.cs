/*
 * Turns the node tree into one pass per camera. Gather empties its lists, walks the active nodes
 * to collect cameras, lights, renderers and overlays, lets the merger take out the renderers it
 * draws itself, then paints each camera's pass from what is left. The lists and passes are reused,
 * so read Passes before the next Gather.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Engine.Drawing;

/// <summary>The picture of a frame as plain data, for whoever owns a graphics card to draw. One list is filled again and again.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Never shrinks: after a frame with fewer cameras the tail still holds old passes, which
    /// Passes cuts off by the camera count.
    /// </summary>
    readonly List<Pass> passes = [];
    readonly List<Camera> cameras = [];
    readonly List<Light> lights = [];
    readonly List<Renderer> renderers = [];
    readonly List<Overlay> overlays = [];
    readonly MeshMerger merger = new();
    readonly Painter painter = new();

    /// <summary>One for each camera: first those that draw into textures, then the others by depth.</summary>
    public ReadOnlySpan<Pass> Passes => CollectionsMarshal.AsSpan(passes)[..cameras.Count];

    /// <summary>Fills the list with the world as it stands.</summary>
    public DrawList Gather()
    {
        cameras.Clear();
        lights.Clear();
        renderers.Clear();
        overlays.Clear();
        foreach (var root in World.Current.Tree.Roots)
            Visit(root, isOnOverlay: false);
        // Must follow the whole walk and precede painting, since the merger drops models it no
        // longer finds in the list.
        merger.TakeFrom(renderers);

        for (var i = 0; i < cameras.Count; i++)
        {
            if (i == passes.Count)
                passes.Add(new());
            Paint(passes[i], cameras[i]);
        }
        return this;
    }

    void Visit(Node node, bool isOnOverlay)
    {
        if (!node.IsActive)
            return;

        // Handed down to the children, so renderers on or below an overlay's node stay out of the
        // scene's list.
        isOnOverlay = isOnOverlay || node.Find<Overlay>() != null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case { IsRunning: false }:
                    break;
                case Renderer renderer when !isOnOverlay:
                    renderers.Add(renderer);
                    break;
                case Overlay overlay:
                    InsertInOrder(overlays, overlay, static overlay => overlay.SortingOrder);
                    // The walk skips inactive nodes, so such a viewer is added here, once even if
                    // several overlays share it.
                    if (overlay.Viewer is { Node.IsActive: false } viewer && !cameras.Contains(viewer))
                        AddCamera(viewer);
                    break;
                case Camera camera:
                    AddCamera(camera);
                    break;
                case Light light:
                    lights.Add(light);
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], isOnOverlay);
    }

    /// <summary>
    /// The lowest possible order puts cameras with a target first, so their passes come before
    /// those for the screen.
    /// </summary>
    void AddCamera(Camera camera) => InsertInOrder(cameras, camera, static camera => camera.Target == null ? camera.Depth : int.MinValue);

    void Paint(Pass pass, Camera camera)
    {
        pass.Begin(camera, LightingFor(camera));
        painter.Begin(pass);
        merger.Draw(painter);
        foreach (var renderer in renderers)
        {
            if (camera.Sees(renderer.Node))
                painter.Model(renderer);
        }
        painter.FinishModels();

        foreach (var overlay in overlays)
        {
            if (overlay.Viewer != camera)
                continue;

            painter.Begin(pass);
            Log.Guard((overlay, painter), static job => job.overlay.Draw(job.painter));
            painter.FinishModels();
        }
    }

    /// <summary>
    /// The first light in tree order that the camera sees wins; further ones are ignored.
    /// </summary>
    Lighting LightingFor(Camera camera)
    {
        foreach (var light in lights)
        {
            if (camera.Sees(light.Node))
                return light.Lighting;
        }
        return Lighting.Daylight;
    }

    /// <summary>
    /// Equal orders keep their order of arrival: into 0, 2, 2 a further 2 goes last, and a 1 goes
    /// to index 1.
    /// </summary>
    static void InsertInOrder<T>(List<T> list, T item, Func<T, int> order)
    {
        var index = list.Count;
        while (index > 0 && order(list[index - 1]) > order(item))
            index--;
        list.Insert(index, item);
    }
}
