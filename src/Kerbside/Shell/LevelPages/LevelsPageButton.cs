namespace Kerbside.Shell.LevelPages;

/// <summary>The dot that stands for one page of the levels list.</summary>
public sealed class LevelsPageButton : Behaviour
{
    public required Node selection, newLabel;
    public int index;

    public event Action<LevelsPageButton>? OnClick;

    protected override void OnFirstFrame() => newLabel.SetActive(Profile.presetEpisodes.ElementAtOrDefault(index) is { IsNew: true });

    public void SetSelected(bool state) => selection.SetActive(state);

    public void OnButtonClick() => OnClick?.Invoke(this);
}
