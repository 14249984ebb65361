namespace Kerbside.Engine.Ui.Controls;

/// <summary>
/// A number picked by pressing or dragging along a horizontal track. The handle travels the width of its parent, and the
/// fill stretches over the same share of its own.
/// </summary>
public class Slider : Control
{
    float value;

    public event Action<float>? OnValueChange;

    public required Node Handle { get; init; }
    public Node? Fill { get; init; }
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Math.Clamp(value, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                OnValueChange?.Invoke(Value);
        }
    }

    public void SetSilently(float newValue)
    {
        value = WholeNumbers ? Maths.Round(newValue) : newValue;
        var share = Maths.InverseLerp(Min, Max, Value);
        Handle.Rect.AnchorMin = Handle.Rect.AnchorMin with { X = share };
        Handle.Rect.AnchorMax = Handle.Rect.AnchorMax with { X = share };
        Fill?.Rect.AnchorMax = Fill.Rect.AnchorMax with { X = share };
    }

    protected override void OnEnable() => SetSilently(value);

    protected internal override bool TakesDrag(Vector2 movement) => true;

    protected internal override void Press()
    {
        FollowPointer();
        base.Press();
    }

    protected internal override void Drag(Vector2 movement)
    {
        FollowPointer();
        base.Drag(movement);
    }

    void FollowPointer()
    {
        var track = Handle.Parent!.Rect;
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Area.Min.X, track.Area.Max.X, track.FromScreen(Input.Pointer).X));
    }
}
