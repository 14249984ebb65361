namespace Kerbside.Templates.Ui;

/// <summary>Keeps one tab of a row chosen.</summary>
public sealed class TabBar : Component
{
    readonly List<(Node Resting, Node Chosen)> tabs = [];

    /// <summary>The player chose another tab.</summary>
    public event Action<int>? OnSelect;

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].Resting.SetActive(i != value);
                tabs[i].Chosen.SetActive(i == value);
            }
        }
    }

    /// <summary>Takes the two looks of the next tab, and returns what a click on it does.</summary>
    internal Action Add(Node resting, Node chosen)
    {
        var index = tabs.Count;
        tabs.Add((resting, chosen));
        Selected = 0;
        return () =>
        {
            if (Selected != index)
                Choose(index);
        };
    }

    void Choose(int index)
    {
        Selected = index;
        OnSelect?.Invoke(index);
    }
}
