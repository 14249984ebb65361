/*
 * Fills a scroll view with one row for each age from 1 to 99 and works out the chosen age from the
 * scroll position. Fill builds the rows and scrolls towards the suggested age; from then on
 * OnFrame turns the position into itemIndex, which selectedAge reads. When the drum has slowed
 * down and nothing holds or moves it, Snap glides it to the nearest row.
 */
namespace Kerbside.Services.Adverts.Consent;

/// <summary>A drum of ages that comes to rest with one of them in its middle.</summary>
public sealed class AgeSelector : Behaviour
{
    const int OldestAge = 99;
    const int SuggestedAge = 25;

    // In canvas units a frame.
    const float RestingSpeed = 5;

    public required Template<AgeSelectorItem> sourceItem;
    public required ScrollView scroll;

    readonly List<AgeSelectorItem> items = [];
    /// <summary>
    /// Until the first OnFrame this makes selectedAge 0, which is no row's age.
    /// </summary>
    int itemIndex = -1;
    bool snapped;
    float prevY;
    Tween? scrollTween;

    public int selectedAge => itemIndex + 1;

    int LastIndex => items.Count - 1;

    protected override void OnFirstFrame() => StartRoutine(Fill());

    protected override void OnFrame()
    {
        var position = scroll.VerticalPosition;
        // Position 1 is the top of the list, so it is inverted: 0.7576 gives 0.2424 * 98 = 23.76,
        // index 24, age 25.
        itemIndex = Math.Clamp(Maths.Round((1 - position) * LastIndex), 0, LastIndex);

        var y = scroll.Content.LocalPosition.Y;
        if (Input.IsPointerHeld || scroll.IsWheeling)
            snapped = false;
        else if (Math.Abs(y - prevY) <= RestingSpeed && scrollTween == null)
            Snap(position);
        prevY = y;

        // A press or the wheel takes over from a running glide, which would otherwise pull against
        // the player.
        if (Input.PointerPressed || scroll.IsWheeling)
            StopScrolling();
    }

    IEnumerable<Wait> Fill()
    {
        for (var age = 1; age <= OldestAge; age++)
        {
            var item = sourceItem.Copy();
            item.Node.Name = $"{item.Node.Name}({items.Count})";
            item.value = age;
            items.Add(item);
        }

        // The new rows get a frame to enter the layout before the list is scrolled.
        yield return Wait.NextFrame;
        ScrollTo(1 - (SuggestedAge - 1f) / OldestAge);
        // Dividing by 99 rather than 98 lands slightly off a row, so Snap must be free to run
        // again once this glide ends.
        snapped = false;
    }

    void Snap(float position)
    {
        if (snapped)
            return;

        snapped = true;
        // At either end a row is already in place, and beyond the ends nothing is pulled.
        if (position is > 0 and < 1)
            ScrollTo(Maths.Round(position * LastIndex) / (float)LastIndex);
    }

    void ScrollTo(float position)
    {
        StopScrolling();
        scrollTween = scroll.TweenVerticalPosition(position, 0.5f).Eased(Ease.OutCubic).Unscaled().OnComplete(() => scrollTween = null);
    }

    void StopScrolling()
    {
        scrollTween?.Kill();
        scrollTween = null;
    }
}

/// <summary>One row of the drum.</summary>
public sealed class AgeSelectorItem : Component
{
    public Label? label;

    public int value
    {
        get;
        set
        {
            field = value;
            label?.Text = $"{value}";
        }
    }
}
