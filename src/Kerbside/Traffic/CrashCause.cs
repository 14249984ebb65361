namespace Kerbside.Traffic;

/// <summary>What crashed a car or a roaming vehicle.</summary>
public enum CrashCause { None, Car, Npc, Wall, Tile, Decor, OffField, Flame }
