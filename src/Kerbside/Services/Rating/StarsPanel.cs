namespace Kerbside.Services.Rating;

/// <summary>Stars that fill up to the one that is clicked.</summary>
public sealed class StarsPanel : Behaviour
{
    public required Node[] emptyStars, fullStars;

    /// <summary>Raised by a click only.</summary>
    public event Action? OnStarsChange;

    public int starCount
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    protected override void OnFirstFrame() => Redraw();

    /// <param name="numOfStar">Counted from 1.</param>
    public void OnStarPress(int numOfStar)
    {
        starCount = numOfStar;
        OnStarsChange?.Invoke();
    }

    void Redraw()
    {
        for (var i = 0; i < fullStars.Length; i++)
        {
            emptyStars[i].SetActive(i >= starCount);
            fullStars[i].SetActive(i < starCount);
        }
    }
}
