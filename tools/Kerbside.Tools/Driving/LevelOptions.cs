namespace Kerbside.Tools.Driving;

/// <summary>How a <see cref="Playthrough"/> enters a level.</summary>
public sealed record LevelOptions
{
    public ControlType Control { get; init; } = ControlType.TapWithPathDrawing;

    /// <summary>Overrides the board's own skin.</summary>
    public string? Skin { get; init; }

    /// <summary>
    /// The place in the campaign, from 0, whose level the board replaces. Without one it is played as a scanned level, which raises
    /// no game events and keeps all its pickups.
    /// </summary>
    public int? CampaignIndex { get; init; }

    /// <summary>Runs when the level has been chosen and is not loaded yet: the place to fill the profile.</summary>
    public Action? Prepare { get; init; }

    /// <summary>When false, the playthrough is handed over as soon as the board is built, for watching it appear.</summary>
    public bool WaitsForStart { get; init; } = true;

    public RigOptions? Rig { get; init; }
}
