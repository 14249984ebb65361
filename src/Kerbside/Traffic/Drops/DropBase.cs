namespace Kerbside.Traffic.Drops;

/// <summary>A pickup on a cell, in a level or in the editor. It loads the model of its kind.</summary>
public class DropBase : Behaviour
{
    const string modelPath = "Level/Drops/";

    /// <summary>Set by whoever makes the drop, before its first frame.</summary>
    public DropInfo info = null!;

    public DropModel? model;

    /// <summary>Pops in by itself, instead of waiting for the board to be revealed.</summary>
    public bool showOnCreate;

    protected override void OnFirstFrame()
    {
        if (info == null)
            return;

        UpdatePosition();
        Refresh();
    }

    public static int UpToDownLeftToRightSortingComparer(DropBase d1, DropBase d2) =>
        (d2.info.y, d1.info.x).CompareTo((d1.info.y, d2.info.x));

    public void UpdatePosition() => Node.Position = info.Cell.Center;

    public virtual void Refresh()
    {
        if (model.Exists())
        {
            model.Refresh(first: false);
            return;
        }

        model = Template.Instantiate(modelPath + info.kind, Node).Get<DropModel>();
        model.Node.Name = info.kind.ToString();
        model.drop = this;
        if (showOnCreate)
            model.animator.Show(isAnimated: true, 0);
    }

    /// <summary>Its model has been taken and has flown off.</summary>
    public virtual void Hide() { }
}
