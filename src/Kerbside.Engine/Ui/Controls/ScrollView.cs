namespace Kerbside.Engine.Ui.Controls;

/// <summary>
/// Moves a content larger than its parent by drag and wheel. The content coasts after a flick and springs back from beyond
/// its ends, on real time. A content that fits rests where its pivot says.
/// </summary>
public sealed class ScrollView : Control
{
    const float SpeedKeptPerSecond = 0.1f;
    const float RestingSpeed = 8;
    const float SpringRate = 14;
    const float WheelRate = 18;

    // A drag beyond an end moves the content by this share of the way.
    const float Resistance = 0.35f;

    Vector2 draggedTo;
    Vector2 lastPosition;
    Vector2 wheelToGo;

    public required Node Content { get; init; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    /// <summary>How far one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 180;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>A turn of the wheel is still being played out.</summary>
    public bool IsWheeling => wheelToGo != Vector2.Zero;

    /// <summary>0 with the left end of the content in view, 1 with the right end.</summary>
    public float HorizontalPosition { get => GetShare(0); set => SetShare(0, value); }

    /// <summary>0 with the bottom of the content in view, 1 with the top.</summary>
    public float VerticalPosition { get => GetShare(1); set => SetShare(1, value); }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    UiRect View => Content.Parent!.Rect;
    Vector2 Travel => Vector2.Max(Vector2.Zero, Content.Rect.Size - View.Size);

    Vector2 Position
    {
        get => Content.LocalPosition.AsVector2();
        set => Content.LocalPosition = new(value, Content.LocalPosition.Z);
    }

    /// <summary>The content's position with its left and bottom ends in view.</summary>
    Vector2 Start => View.Area.Min + Vector2.Max(View.Size, Content.Rect.Size) * Content.Rect.Pivot;

    public void Stop() => Velocity = wheelToGo = Vector2.Zero;

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        if (IsDragged)
            Velocity = Vector2.Lerp(Velocity, (Position - lastPosition) / Time.RealDelta, 0.5f);
        else
            Coast(Time.RealDelta);
        lastPosition = Position;
    }

    protected internal override bool TakesDrag(Vector2 movement) => MathF.Abs(movement.X) > MathF.Abs(movement.Y) ? Horizontal : Vertical;

    protected internal override void BeginDrag()
    {
        Stop();
        draggedTo = Within(Position) + (Position - Within(Position)) / Resistance;
        base.BeginDrag();
    }

    protected internal override void Drag(Vector2 movement)
    {
        draggedTo += (View.FromScreen(Input.Pointer) - View.FromScreen(Input.Pointer - movement)) * Axes;
        Position = Vector2.Lerp(Within(draggedTo), draggedTo, Resistance);
        base.Drag(movement);
    }

    internal void TurnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        wheelToGo += (Vertical ? -Vector2.UnitY : Vector2.UnitX * Axes) * notches * WheelStep;
    }

    void Coast(float seconds)
    {
        if (IsWheeling)
        {
            var step = wheelToGo.Length() < 1 ? wheelToGo : wheelToGo * (1 - MathF.Exp(-WheelRate * seconds));
            Position = Within(Position + step);
            wheelToGo -= step;
        }

        Position += Velocity * Axes * seconds;
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity * MathF.Pow(SpeedKeptPerSecond, seconds);

        var excess = Position - Within(Position);
        if (excess == Vector2.Zero)
            return;

        var kept = MathF.Exp(-SpringRate * seconds);
        Position = Within(Position) + (excess.Length() < 0.5f ? Vector2.Zero : excess * kept);
        Velocity *= kept * kept;
    }

    Vector2 Within(Vector2 position)
    {
        var inside = Vector2.Clamp(position, Start - Travel, Start);
        return new(Horizontal ? inside.X : position.X, Vertical ? inside.Y : position.Y);
    }

    float GetShare(int axis)
    {
        Canvas.LayOutNow();
        return Travel[axis] > 0 ? (Start - Position)[axis] / Travel[axis] : 0;
    }

    void SetShare(int axis, float share)
    {
        Canvas.LayOutNow();
        Stop();
        if (float.IsFinite(share))
            Position = Position.WithElement(axis, Start[axis] - Travel[axis] * share);
    }
}
