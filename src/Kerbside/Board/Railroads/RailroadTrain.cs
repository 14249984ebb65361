namespace Kerbside.Board.Railroads;

/// <summary>A locomotive and its wagons, which trail along +x. It picks them by chance, unless it is told which it had.</summary>
public sealed class RailroadTrain : Behaviour
{
    public const int AnyTemplate = -1;
    public const float ElementLength = 2;

    public required TrainBuilder trainBuilder;
    public required Node wagonContainer;

    public int templateIndex = AnyTemplate;

    /// <summary>The locomotive's place among those of the template, then each wagon's.</summary>
    public List<int> wagonIndexes = [];

    /// <summary>It runs from west to east.</summary>
    public bool isInverse;

    /// <summary>The locomotive first.</summary>
    public readonly List<RailroadTrainElement> wagons = [];

    public int Lenght => wagonIndexes.Count;

    public void DestroySelf()
    {
        wagons.Clear();
        Node.Destroy();
    }

    protected override void OnFirstFrame()
    {
        foreach (var (number, prefab) in trainBuilder.GetTrainTemplate(ref templateIndex, wagonIndexes).Index())
        {
            var element = prefab.Copy(wagonContainer);
            element.Node.At(ElementLength * number, 0, 0);
            element.wagonNumber = number;
            wagons.Add(element);
        }
    }
}
