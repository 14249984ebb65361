namespace Kerbside.Data.Levels;

/// <summary>A kind of pickup. Level codes store the numbers, so new kinds go at the end.</summary>
public enum DropKind { None, Key, CarPart, Coin, Gem, Nitro, FuelCanister }
