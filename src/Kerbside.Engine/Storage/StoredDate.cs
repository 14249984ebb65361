using System.Globalization;

namespace Kerbside.Engine.Storage;

/// <summary>A date as it is stored: the days since 30 December 1899, with the time of day as their fraction.</summary>
public static class StoredDate
{
    static readonly double First = new DateTime(100, 1, 1).ToOADate();
    static readonly double Last = new DateTime(9999, 12, 31).ToOADate();

    public static string Write(DateTime date) => date.ToOADate().ToString(CultureInfo.InvariantCulture);

    /// <summary>Null for anything but a number within the calendar.</summary>
    public static DateTime? Parse(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var days) && days >= First && days <= Last
            ? DateTime.FromOADate(days)
            : null;
}
