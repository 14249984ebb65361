/*
 * Lists the tips in the order in which house adverts show them, and derives text keys and icon
 * path from each entry: "Stars" with "star" gives Tip_StarsTitle, Tip_StarsText and Icons/star.
 */
namespace Kerbside.Services.Adverts.Network;

/// <summary>What a house advert says, and the picture beside it.</summary>
public sealed record HouseTip(string Name, string Icon)
{
    public static IReadOnlyList<HouseTip> All { get; } =
    [
        new("Stars", "star"), new("Undo", "undo"), new("Parts", "car_part"), new("Fuel", "fuel"),
        new("Gift", "gift"), new("Boosters", "booster"), new("Keys", "key"), new("Editor", "edit"),
    ];

    public string TitleKey => $"Tip_{Name}Title";

    public string TextKey => $"Tip_{Name}Text";

    public string IconPath => "Icons/" + Icon;
}
