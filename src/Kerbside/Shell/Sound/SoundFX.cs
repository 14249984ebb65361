/*
 * Holds the names by which effects are asked for, as compile-time constants. A name that reaches
 * EffectsChannel is the path of its clip under "Sounds/" and also the key by which the clip is
 * cached, stopped and paused, so an effect has to be ended by the same name that started it. The
 * Car_ names stand for general sounds, for which CarSounds holds a clip per vehicle.
 */
namespace Kerbside.Shell.Sound;

/// <summary>The sound effects, each the name of a score in content/Sounds.</summary>
public static class SoundFX
{
    /// <summary>
    /// An ordinary string and not null: EffectsChannel has no special case for it, and a request
    /// that got there under this name would load "Sounds/none".
    /// </summary>
    public const string None = "none";

    public const string ButtonTap = "button_tap";
    public const string ButtonArrow = "button_arrow";
    public const string ButtonSwitch = "button_switch";
    public const string ButtonCarLock = "button_car_lock";

    /// <summary>
    /// The number at the end belongs to the clip's name and is left out of the constant's, here as
    /// in Game_Manhole or Game_CarWash. Going over to another numbered clip means changing the
    /// value alone.
    /// </summary>
    public const string Arcade_Coin = "arcade_coin_2";
    public const string Arcade_Gem = "arcade_gem_1";
    public const string Arcade_CarPart = "arcade_carpart";
    public const string Arcade_Key = "arcade_key_1";
    public const string Arcade_Star = "arcade_star";
    public const string Arcade_Fuel = "arcade_fuel";
    public const string Arcade_Stuck = "arcade_stuck";
    public const string Arcade_CollectCar = "arcade_collect_car";
    public const string Arcade_CollectCarPart = "arcade_collect_car_part";
    public const string Arcade_BoosterSelection = "arcade_booster_selection";
    public const string Arcade_PathTap = "arcade_path_tap";
    /// <summary>
    /// CarSounds also gives this clip to the player's cars for Car_Finish, so another value here
    /// changes that sound too.
    /// </summary>
    public const string Arcade_CarParked = "car_finish_arcade_1";
    public const string Arcade_LastCarParked = "car_finish_arcade_2";
    public const string Arcade_BoosterPeek = "arcade_booster_peek";
    public const string Arcade_GemsFly = "arcade_gems_fly";
    public const string Arcade_Win = "arcade_win";

    /// <summary>
    /// The names from here to Car_Crash are keys in the inner tables of CarSounds and must differ
    /// from one another: if two were alike, the later entry would replace the earlier one without
    /// an error.
    /// </summary>
    public const string Car_TurnOn = "car_turn_on";
    public const string Car_TurnOff = "car_turn_off";
    public const string Car_Forward = "car_forward";
    public const string Car_Backward = "car_backward";
    public const string Car_Turn = "car_turn";
    public const string Car_Finish = "car_finish";
    public const string Car_Crash = "car_crash";

    public const string Game_Button = "game_button";
    public const string Game_Lock = "game_lock";
    public const string Game_Manhole = "game_manhole_6";
    public const string Game_CarWash = "game_carwash_1";
    public const string Game_RoadRoller = "game_road_roller_1";
    public const string Game_IceCreamTruck = "game_icecream_truck";
    public const string Game_RollerZombie = "game_roller_zombie";
    public const string Game_TeleportUfo = "game_teleport_ufo_2";
    public const string Game_TeleportLoad = "game_teleport_load_1";
    public const string Game_TeleportScanner = "game_teleport_scanner_1";
    public const string Game_Hammer = "game_hammer";
    public const string Game_Electricity = "game_electricity";
    public const string Game_Train = "game_train";
    public const string Game_Painting = "game_painting";
    public const string Game_Weight = "game_weight";
    public const string Game_Bollard = "game_bollard";
    public const string Game_BollardAll = "game_bollard_all";
    public const string Game_OneWayUp = "game_oneway_up";
    public const string Game_OneWayDown = "game_oneway_down";
    public const string Game_Clown = "game_clown";
    public const string Game_Chain = "game_chain";
    public const string Game_Goo = "game_goo";
    public const string Game_Absorb = "game_absorb";
    public const string Game_Rain = "game_rain";
    public const string Game_Flame = "game_flame";
    public const string Game_Poof = "game_poof";
    public const string Game_SmokeAfterFlame = "game_smoke_after_flame";
    public const string Game_Airplane = "game_airplane";
    public const string Game_ScytheSwing = "game_scythe_swing";
    public const string Game_CannonShot = "game_cannon_shot";
    public const string Game_Crow = "game_crow";
    public const string Game_PathSwitcherTurn = "game_pathswitcher_turn";
    public const string Game_Shifter = "game_shifter";
    public const string Game_BoosterElectricity = "game_booster_electricity";
    public const string Game_Clap = "game_clap";
    /// <summary>
    /// The value is spelled differently from the constant, and the value is what counts: the clip
    /// is loaded from "Sounds/game_swush".
    /// </summary>
    public const string Game_Swoosh = "game_swush";
    public const string Game_Bell = "game_bell";
    public const string Game_LiftUp = "game_lift_up";
    public const string Game_LiftDown = "game_lift_down";
}
