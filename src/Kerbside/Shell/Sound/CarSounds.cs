/*
 * Maps a vehicle id and a general sound name to a clip name, through a fixed table of tables.
 * PlayerCar builds a full set of clips in which only those for turning on and off can vary; the
 * two road rollers have a crash clip alone. ClipOf answers a single lookup, and ClipNames lists
 * the clips in use, each once.
 */
namespace Kerbside.Shell.Sound;

/// <summary>Which clip each vehicle has for the general car sounds.</summary>
public static class CarSounds
{
    const string Crash = "car_crash_3";

    static readonly Dictionary<string, Dictionary<string, string>> carSounds = new()
    {
        ["RoadRoller"] = new() { [SoundFX.Car_Crash] = Crash },
        ["RoadRoller_Candy"] = new() { [SoundFX.Car_Crash] = Crash },
        ["Pacer"] = PlayerCar("car_turn_on_1"),
        ["Beetle"] = PlayerCar("car_turn_on_2"),
        ["Oldsmobile"] = PlayerCar("car_turn_on_3"),
        ["Cooper"] = PlayerCar("car_turn_on_4"),
        ["Pickup"] = PlayerCar("car_turn_on_5"),
        ["Mustang"] = PlayerCar("car_turn_on_6"),
        ["Cybertruck"] = PlayerCar("car_turn_on_7", turnOff: "silent"),
    };

    public static IEnumerable<string> ClipNames => carSounds.Values.SelectMany(clips => clips.Values).Distinct();

    /// <summary>
    /// Null when the car is not in the table or has no clip for that sound: "car_turn" gives
    /// "car_turn_3" for "Pacer" but null for "RoadRoller".
    /// </summary>
    public static string? ClipOf(string sound, string carId) => carSounds.GetValueOrDefault(carId)?.GetValueOrDefault(sound);

    static Dictionary<string, string> PlayerCar(string turnOn, string turnOff = "car_turn_off_1") => new()
    {
        [SoundFX.Car_TurnOn] = turnOn,
        [SoundFX.Car_TurnOff] = turnOff,
        [SoundFX.Car_Forward] = "car_forward_3",
        [SoundFX.Car_Backward] = "car_backward_2",
        [SoundFX.Car_Turn] = "car_turn_3",
        [SoundFX.Car_Finish] = SoundFX.Arcade_CarParked,
        [SoundFX.Car_Crash] = Crash,
    };
}
