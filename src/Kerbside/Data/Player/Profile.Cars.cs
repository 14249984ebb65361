namespace Kerbside.Data.Player;

// The cars that the player has chosen, and the order in which boards get them.
public static partial class Profile
{
    static string _selectedCarId = "";

    /// <summary>The position, among the selected cars, of the one handed out last.</summary>
    static int lastCarIndex = -1;

    /// <summary>The car shown as the player's own, and the first to be handed out.</summary>
    public static string selectedCarId
    {
        get => _selectedCarId;
        set
        {
            if (Change(ref _selectedCarId, value, Save))
                ResetLastCarIndex();
        }
    }

    public static CarProfile? GetCar(string? id) => cars.Find(car => car.details.id == id);

    /// <summary>The car whose parts lie in the levels of that campaign episode.</summary>
    public static CarProfile? GetCarByPresetEpisode(string episodeId) => cars.Find(car => car.details.episodeId == episodeId);

    public static CarProfile? GetCarByPresetEpisode(int episodeIndex) =>
        presetEpisodes.ElementAtOrDefault(episodeIndex) is { } episode ? GetCarByPresetEpisode(episode.info.id) : null;

    /// <summary>Never empty: without a choice it holds the first car.</summary>
    public static List<CarProfile> GetSelectedCars() => cars.FindAll(car => car.selected) is [_, ..] selected ? selected : [cars[0]];

    public static void ResetLastCarIndex()
    {
        var selected = GetSelectedCars();
        var position = selected.FindIndex(car => car.details.id == _selectedCarId);
        lastCarIndex = (position > 0 ? position : selected.Count) - 1;
    }

    /// <summary>Hands out the selected cars in turn.</summary>
    public static CarProfile GetNextCar()
    {
        var selected = GetSelectedCars();
        if (++lastCarIndex >= selected.Count)
            lastCarIndex = 0;
        return selected[lastCarIndex];
    }

    /// <summary>The selected car that stands nearest to that one in the catalog; of two, the earlier.</summary>
    public static CarProfile? GetNearSelectedCar(string? fromCarId)
    {
        if (string.IsNullOrEmpty(fromCarId))
            return GetSelectedCars()[0];

        var from = cars.FindIndex(car => car.details.id == fromCarId);
        return cars.Where(car => car.selected).MinBy(car => Math.Abs(cars.IndexOf(car) - from));
    }

    static void SettleSelectedCar()
    {
        if (!cars.Exists(car => car.selected))
        {
            cars[0].selected = true;
            _selectedCarId = cars[0].details.id;
        }
        if (GetCar(_selectedCarId) == null)
            _selectedCarId = GetSelectedCars()[0].details.id;

        Log.Info($"Init selected car id: {_selectedCarId}");
        ResetLastCarIndex();
    }
}
