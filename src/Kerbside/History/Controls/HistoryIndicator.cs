namespace Kerbside.Undo.Controls;

/// <summary>A time line with a key for each of some recorded times, and a marker for the place of the replay.</summary>
public sealed class HistoryIndicator : Behaviour
{
    const float Margins = 80;
    const float KeyY = -10;
    const float MarkerY = -17;

    public required Template<HistoryIndicatorKey> sourceKey;
    public required Node rewind;

    readonly List<HistoryIndicatorKey> keys = [];
    float width, valueMin, valueMax, valueLimin;

    protected override void OnCreate() => width = Node.Rect.Width - Margins;

    /// <summary>Needs at least one key.</summary>
    public void Init(List<float> keyValues, float rewindValue)
    {
        keys.ForEach(key => key.Node.Destroy());
        keys.Clear();
        (valueMin, valueMax) = keyValues is [var only]
            ? (only, only + 1)
            : (keyValues.Append(rewindValue).Min(), keyValues.Append(rewindValue).Max());
        keyValues.ForEach(value => AddKey(value, new(XOf(value), KeyY, 0)));
        PlaceMarker(rewindValue);
    }

    /// <summary>The latest time that <see cref="Refresh"/> shows.</summary>
    public void SetLimit(float limit) => valueLimin = limit;

    public void Refresh(float rewindValue) => PlaceMarker(Math.Min(rewindValue, valueLimin));

    void AddKey(float value, Vector3 position)
    {
        var key = sourceKey.Copy();
        key.Node.LocalPosition = position;
        key.label.Text = $"{MathF.Round(value, 2)}";
        keys.Add(key);
    }

    void PlaceMarker(float value) => rewind.LocalPosition = new(XOf(value), MarkerY, 0);

    float XOf(float value) => ((value - valueMin) / (valueMax - valueMin) - 0.5f) * width;
}

public sealed class HistoryIndicatorKey : Component
{
    public required Label label;
}
