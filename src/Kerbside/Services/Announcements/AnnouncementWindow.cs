/*
 * Fills its labels at the first frame from the announcement, which whoever opens the window must
 * have set by then. A picture, if there is an address for one, is loaded by a routine of its own
 * while the text can already be read. The main button only raises OnClick and leaves closing to
 * the subscriber.
 */
namespace Kerbside.Services.Announcements;

/// <summary>One announcement of the news service: a text, a button and perhaps a picture.</summary>
public sealed class AnnouncementWindow : PartsWindow
{
    public required Label message, buttonLabel;
    public required Node imageObj, loadingIndicator;
    public required Image image;
    public News.AnnouncementShared? announcement;

    public event Action? OnClick;

    protected override void OnFirstFrame()
    {
        (message.Text, buttonLabel.Text) = (announcement?.text ?? "", announcement?.button ?? Strings.Get("Button_Ok"));
        image.Enabled = false;
        imageObj.SetActive(announcement?.image != null);
        if (announcement?.image is { } address)
            StartRoutine(LoadImage(address));
    }

    public void OnButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnClick?.Invoke();
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    IEnumerable<Wait> LoadImage(string address)
    {
        var request = WebRequest.Get(address);
        yield return request.Done;

        var bytes = request.Bytes;
        // Decoding runs on the thread pool while the routine polls for its end, so a large picture
        // does not hold up a frame. The task touches only the bytes, not the window.
        var decoding = Task.Run(() => PictureFile.Decode(bytes));
        yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.Result is not { } picture)
        {
            Log.Error($"Unable to download Announcement image; url={address}, error={request.Error ?? "Not a picture."}");
            imageObj.SetActive(false);
            yield break;
        }

        // The picture fills its area along its shorter side, and the area cuts off the rest.
        var (size, area) = (new Vector2(picture.Width, picture.Height), image.Node.Parent!.Rect.Size);
        // In an area of 300 by 300, a picture of 200 by 100 is scaled by 300 / 100 = 3 to 600 by
        // 300.
        image.Rect.Size = size * (size.X < size.Y ? area.X / size.X : area.Y / size.Y);
        (image.Sprite, image.Enabled) = (new("Announcement", picture), true);
        loadingIndicator.SetActive(false);
    }
}
