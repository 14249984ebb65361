namespace Kerbside.Engine.Ui.Controls;

/// <summary>
/// Turns the pointer of each frame into the events of the controls under it. A press reaches a control only where the
/// screen had shown it whole and at rest, in front of everything else, when the player made it; otherwise it reaches
/// nothing, and what lies behind the interface does not take it either (<see cref="Canvas.IsOnInterface"/>).
/// </summary>
sealed class PointerRouter
{
    // In canvas units. A hand that shakes less than this is still clicking.
    const float DragThreshold = 20;

    // What slides under a resting pointer is noticed within this many frames.
    const int HoverInterval = 5;

    Control? hovered, pressed, dragged;
    Node? pressedNode;
    Vector2 pressPoint, lastPoint;
    double pressMoment;

    public void Route()
    {
        var movement = Input.Pointer - lastPoint;
        lastPoint = Input.Pointer;
        var isResting = movement == Vector2.Zero && Input.Wheel == 0 && !Input.PointerPressed && !Input.PointerReleased;
        if (isResting && Time.FrameCount % HoverInterval != 0)
            return;

        var under = Canvas.NodeAt(Input.Pointer);
        Hover(dragged ?? Nearest<Control>(under));
        if (Input.PointerPressed)
            Press(under);
        else if (movement != Vector2.Zero && pressedNode != null)
            Drag(movement);

        if (Input.PointerReleased)
            Release();
        if (Input.Wheel != 0)
            Nearest<ScrollView>(under)?.TurnWheel(Input.Wheel);
    }

    void Hover(Control? control)
    {
        if (control == hovered)
            return;

        Tell(hovered, static self => self.SetHovered(false));
        Tell(hovered = control, static self => self.SetHovered(true));
    }

    void Press(Node? under)
    {
        (pressedNode, pressPoint, pressMoment) = (under, Input.Pointer, Input.PointerMoment);
        pressed = hovered is { } control && Reaches(control, within: false) ? control : null;
        if (World.Current.Ui.Focused is { } field && field != pressed)
            Log.Guard(field.EndEdit);

        // A list that the player sees gliding stops under a press, though what glides in it takes none.
        if (Nearest<ScrollView>(under) is { } view && Reaches(view, within: true))
            view.Stop();
        Tell(pressed, static self => self.Press());
    }

    void Drag(Vector2 movement)
    {
        if (dragged == null)
        {
            movement = Input.Pointer - pressPoint;
            if (pressed is not Slider && movement.Length() < DragThreshold * Canvas.PixelsPerUnit)
                return;
            if ((dragged = DragTaker(movement)) == null)
                return;

            if (dragged != pressed)
                LetGo();
            Tell(dragged, static self => self.BeginDrag());
        }

        if (dragged.IsRunning)
            Log.Guard((dragged, movement), static drag => drag.dragged.Drag(drag.movement));
    }

    void Release()
    {
        var clicked = dragged == null && pressed == hovered ? pressed : null;
        LetGo();
        Tell(dragged, static self => self.EndDrag());
        (dragged, pressedNode) = (null, null);
        Tell(clicked, static self => self.Click());
    }

    void LetGo()
    {
        Tell(pressed, static self => self.Release());
        pressed = null;
    }

    /// <summary>The nearest control to the press that takes the drag, of those that the press may reach.</summary>
    Control? DragTaker(Vector2 movement)
    {
        var control = Nearest<Control>(pressedNode);
        while (control != null && !(control.TakesDrag(movement) && (control == pressed || Reaches(control, within: true))))
            control = Nearest<Control>(control.Node.Parent);
        return control;
    }

    bool Reaches(Control control, bool within) => World.Current.Ui.Reaches(control, pressPoint, pressMoment, within);

    static T? Nearest<T>(Node? node) where T : Control
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Find<T>() is { IsRunning: true } control)
                return control.IsInteractable ? control : null;
        }
        return null;
    }

    static void Tell(Control? control, Action<Control> news)
    {
        if (control is { IsDestroyed: false, IsDoomed: false })
            Log.Guard(control, news);
    }
}
