namespace Kerbside.Traffic.Decors;

/// <summary>Something that stands on a cell beside the road. It loads the model that the skin has for its kind.</summary>
public class DecorBase : Behaviour
{
    const string modelPath = "Level/Decors/";

    /// <summary>The level's own record, set before the first frame.</summary>
    public DecorInfo info = new(0, 0, DecorKind.None);

    /// <summary>Shows the model as soon as it is loaded, instead of waiting for the board's reveal.</summary>
    public bool showOnCreate;

    public DecorModel? model { get; private set; }

    /// <summary>Board order: rows from north to south, each from west to east.</summary>
    public static int UpToDownLeftToRightSortingComparer(DecorBase d1, DecorBase d2) =>
        (-d1.info.y, d1.info.x).CompareTo((-d2.info.y, d2.info.x));

    public void UpdatePosition() => Node.Position = info.Cell.Center;

    public void Refresh()
    {
        if (model.Exists())
            model.Refresh(false);
        else
            LoadModel();
    }

    protected override void OnFirstFrame()
    {
        if (info.kind == DecorKind.None)
            return;

        UpdatePosition();
        Refresh();
    }

    void LoadModel()
    {
        var modelSet = Skins.Current.decors;
        var isShared = Info.GetDecorDetails(info.kind) is { isCommon: true } details && !details.skins.Contains(modelSet);
        var node = Template.Instantiate($"{modelPath}{(isShared ? "Common" : modelSet)}/{info.kind}", Node);
        node.Name = info.kind.ToString();
        model = node.Get<DecorModel>();
        model.decor = this;
        if (showOnCreate)
            model.animator.Show(isAnimated: true, delay: 0);
    }
}

/// <summary>A decor of a level that is being played.</summary>
public sealed class Decor : DecorBase;
