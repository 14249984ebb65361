using System.Globalization;

namespace Kerbside.Editor.Sharing;

/// <summary>Asks a developer for the day that a daily level is meant for. There is no service to send it to.</summary>
public sealed class UploadStreamLevelWindow : PartsWindow
{
    public required UIDateSelector dateSelector;
    public required Label message;

    /// <summary>Opens it on today's universal date.</summary>
    public static void ShowForToday() =>
        WindowsManager.ShowWindow<UploadStreamLevelWindow>().dateSelector.Date = Time.WallClock.UtcDateTime;

    protected override void OnFirstFrame() => OnDateChange();

    public void OnDateChange() => message.Text = string.Format(
        Strings.Get("UploadStreamLevelWindow_Message"), dateSelector.Date.ToString("D", CultureInfo.InvariantCulture));

    public void OnUploadClick() => Close();
}
