namespace Kerbside.Engine.Ui.Layouts;

/// <summary>What a node asks of the row, column or grid that it stands in, in place of its own size.</summary>
public sealed class LayoutElement : UiComponent
{
    public const float NoPreference = -1;

    public float PreferredWidth { get; set => Relayout(ref field, value); } = NoPreference;
    public float PreferredHeight { get; set => Relayout(ref field, value); } = NoPreference;

    public Vector2 PreferredSize
    {
        get => new(PreferredWidth, PreferredHeight);
        set => (PreferredWidth, PreferredHeight) = (value.X, value.Y);
    }

    /// <summary>Its share of the room that is left along a row or a column.</summary>
    public float Flexibility { get; set => Relayout(ref field, value); }

    /// <summary>The layout passes it over, and it keeps its own anchors.</summary>
    public bool IsIgnored { get; set => Relayout(ref field, value); }
}
