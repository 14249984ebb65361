/*
 * Holds a date and shows it on three displays. The Add methods get a new date from Stepped and
 * assign it to Date, whose setter drops the time of day, refreshes the displays and raises
 * OnDateChange if the day differs.
 */
namespace Kerbside.Shell.Controls;

/// <summary>A date that is stepped by days, months and years. A step beyond either end of the calendar does nothing.</summary>
public sealed class UIDateSelector : Behaviour
{
    public required UISymbolsDisplay yearDisplay;
    public required UISymbolsDisplay monthDisplay;
    public required UISymbolsDisplay dayDisplay;

    public event Action? OnDateChange;

    /// <summary>Midnight, UTC.</summary>
    public DateTime Date
    {
        get;
        set
        {
            if (value.Date == field)
                return;

            field = DateTime.SpecifyKind(value.Date, DateTimeKind.Utc);
            UpdateDisplays();
            OnDateChange?.Invoke();
        }
    } = new(1, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    protected override void OnFirstFrame() => UpdateDisplays();

    public void AddDays(int n) => Date = Stepped(date => date.AddDays(n));

    /// <summary>
    /// DateTime cuts the day to fit the month: 31 January plus one month is 28 or 29 February, and
    /// a step back does not restore the 31st.
    /// </summary>
    public void AddMonths(int n) => Date = Stepped(date => date.AddMonths(n));

    public void AddYears(int n) => Date = Stepped(date => date.AddYears(n));

    DateTime Stepped(Func<DateTime, DateTime> step)
    {
        try
        {
            return step(Date);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The setter then finds the same day and raises no event.
            return Date;
        }
    }

    void UpdateDisplays() =>
        (yearDisplay.Text, monthDisplay.Text, dayDisplay.Text) = ($"{Date.Year:D4}", $"{Date.Month:D2}", $"{Date.Day:D2}");
}
