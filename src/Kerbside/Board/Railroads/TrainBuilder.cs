namespace Kerbside.Board.Railroads;

/// <summary>The kinds of train that there are.</summary>
public sealed class TrainBuilder(params TrainBuilder.TrainTemplate[] templates)
{
    /// <summary>The elements of a train. Without a template it draws one and a composition, and notes both.</summary>
    public List<Template<RailroadTrainElement>> GetTrainTemplate(ref int templateIndex, List<int> wagonIndexes)
    {
        var isNew = templateIndex == RailroadTrain.AnyTemplate;
        if (isNew)
            templateIndex = Rng.Range(0, templates.Length);

        var kind = templates[templateIndex];
        if (isNew)
        {
            var size = Rng.Range(kind.minSize, kind.maxSize + 1);
            wagonIndexes.AddRange(Enumerable.Range(0, size).Select(number => Rng.Range(0, kind.ChoicesAt(number).Length)));
        }
        return [.. wagonIndexes.Select((choice, number) => kind.ChoicesAt(number)[choice])];
    }

    /// <summary>The sizes count the locomotive.</summary>
    public sealed record TrainTemplate(
        string name, Template<RailroadTrainElement>[] locomotivePrefabs, Template<RailroadTrainElement>[] wagonPrefabs,
        int minSize, int maxSize)
    {
        public Template<RailroadTrainElement>[] ChoicesAt(int number) => number == 0 ? locomotivePrefabs : wagonPrefabs;
    }
}
