namespace Kerbside.Services.Adverts.Network;

/// <summary>What a house advert says. Its texts are "Tip_", the name, and "Title" or "Text" in the string table.</summary>
public sealed record HouseTip(string Name, string Icon)
{
    public static IReadOnlyList<HouseTip> All { get; } =
    [
        new("Stars", "star"), new("Undo", "undo"), new("Parts", "car_part"), new("Fuel", "fuel"),
        new("Gift", "gift"), new("Boosters", "booster"), new("Keys", "key"), new("Editor", "edit"),
    ];
}
