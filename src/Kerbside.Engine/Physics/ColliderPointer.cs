namespace Kerbside.Engine.Physics;

/// <summary>Tells the nearest collider under the pointer, as the main camera sees it, of presses, releases and exits.</summary>
sealed class ColliderPointer
{
    Collider? hovered;
    Collider? pressed;

    public void Advance()
    {
        var nearest = Nearest();
        if (nearest != hovered)
            Tell(hovered, static behaviour => behaviour.NotifyColliderExit());
        hovered = nearest;

        if (Input.PointerPressed)
        {
            // A press on the interface, or on what the screen showed there a moment ago, is not also one on the board behind it.
            pressed = Canvas.IsOnInterface(Input.Pointer) ? null : nearest;
            Tell(pressed, static behaviour => behaviour.NotifyColliderPress());
        }
        else if (Input.PointerReleased)
        {
            Tell(pressed, static behaviour => behaviour.NotifyColliderRelease());
            pressed = null;
        }
    }

    static Collider? Nearest()
    {
        var isOnScreen = Vector2.Clamp(Input.Pointer, Vector2.Zero, Screen.Size) == Input.Pointer;
        return isOnScreen && Camera.Main is { } camera ? Raycast.Nearest(camera.PointerRay, camera.Far)?.Collider : null;
    }

    static void Tell(Collider? collider, Action<Behaviour> notify)
    {
        for (var i = 0; collider.Exists() && collider.Node.IsActive && i < collider.Node.Components.Count; i++)
        {
            if (collider.Node.Components[i] is Behaviour behaviour)
                notify(behaviour);
        }
    }
}
