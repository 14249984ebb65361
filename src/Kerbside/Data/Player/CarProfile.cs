/*
 * Tracks whether a car is locked, which level parts were collected towards it and whether it is
 * selected. Parts arrive through AddPart, which unlocks the car at the tenth; Clear and
 * UpdateFromJSON write the backing fields directly instead of going through Change.
 */
namespace Kerbside.Data.Player;

/// <summary>
/// Saves hold the number of the state, so the order of these names must stay.
/// </summary>
public enum CarState { Locked, Unlocked, Available }

/// <summary>The player's record of one car of the collection.</summary>
public sealed class CarProfile : ProfileRecord<CarProfile>
{
    public const int PartsToUnlock = 10;

    public readonly CarDetails details;

    /// <summary>The ids of the campaign levels whose car part has been collected.</summary>
    List<string> parts = [];
    CarState _state;
    bool _selected;

    public CarProfile(CarDetails details)
    {
        this.details = details;
        // Needs details to be set already, since the starting state depends on its unlock
        // condition.
        Clear();
    }

    public CarState state { get => _state; set => Change(ref _state, value); }

    /// <summary>Whether it is among the cars that the player has chosen to drive.</summary>
    public bool selected { get => _selected; set => Change(ref _selected, value); }

    public int partsCount => parts.Count;

    bool IsOwnedFromStart => details.unlockCondition == CarUnlockCondition.Unlocked;

    public bool ContainsPart(string levelId) => parts.Contains(levelId);

    public void AddPart(string levelId)
    {
        if (ContainsPart(levelId))
            return;

        parts.Add(levelId);
        // With nine parts stored, a new level id makes ten and unlocks a locked car; a repeated id
        // has already returned above.
        if (partsCount == PartsToUnlock && _state == CarState.Locked)
            _state = CarState.Unlocked;
        RaiseChange();
    }

    public override void Clear() => (parts, _selected, _state) = ([], false, IsOwnedFromStart ? CarState.Unlocked : CarState.Locked);

    public override void UpdateFromJSON(JsonNode node)
    {
        // A car owned from the start stays unlocked whatever was saved, and a saved Available is
        // loaded as Unlocked.
        var isOwned = IsOwnedFromStart || (CarState)node["st"].AsInt is CarState.Unlocked or CarState.Available;
        _state = isOwned ? CarState.Unlocked : CarState.Locked;
        _selected = node["sl"].AsFlag;
        parts = [.. node["pts"].Items.Select(part => part.AsText)];
    }

    public override string GetJSON() => new JsonWriter()
        .Add("id", details.id)
        .Add("st", (int)_state)
        .AddFlag("sl", _selected)
        .AddArray("pts", parts.Select(JsonWriter.Quote))
        .ToString();
}
