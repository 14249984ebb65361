/*
 * Builds the update, announcement and rating windows. Each method makes the panel first and
 * collects the labels, nodes and buttons that will change later, then hands them to the window
 * object, which works on them at run time. Frame.Around joins window and panel, and OnClick
 * connects buttons by name. Fixed texts are set here by key, while those that come from the
 * service are left empty.
 */
namespace Kerbside.Templates.Shell;

/// <summary>The windows of the news service, and the one that asks for a rating.</summary>
static class NewsTemplates
{
    /// <summary>
    /// Sizes both star arrays and the row of buttons, which must stay equal in number.
    /// </summary>
    const int RatingStars = 5;

    // A text from the service may be of any length, so it gets a box to shrink into.
    const float NewsTextHeight = 288;

    [Template("Windows/UpdateDialog")]
    static Node Update()
    {
        // The news text is handed out twice, as the label to write in and as the whole well round
        // it, so the dialog can treat the box as one. The close button starts inactive and goes to
        // the dialog too; until something activates it, only Update can be pressed.
        var panel = Kit.Panel(
                Node.Of("Picture", Kit.Rays(324), Kit.Icon("Windows/Icons/window_update_icon", 216)).Sized(240).PopsAsPicture(),
                Kit.Label(out var message).PopsAsText(),
                Kit.Well(Kit.Label(out var whatsNew, Styles.Body with { Size = 42 }).Flexible()).Tall(NewsTextHeight).PopsAsText()
                    .As(out var news),
                Kit.Button("Update", "UpdateDialog_Update", Tone.Green).Sized(504, 156).As(out var update))
            .Titled(Kit.Ribbon("UpdateDialog_Title")).Holding(Kit.CloseButton().Inactive().As(out var close));
        message.Text = Strings.Get("UpdateDialog_Message");
        var dialog = new UpdateDialog
        {
            message = message,
            whatsNew = whatsNew,
            whatsNewObj = news,
            updateButton = update,
            closeButton = close,
        };
        return Frame.Around(dialog, panel).OnClick("Update", dialog.OnUpdateButtonClick).OnClick("Close", dialog.Close);
    }

    [Template("Windows/AnnouncementWindow")]
    static Node Announcement()
    {
        // The image starts at size 0 and sits under a mask, so nothing shows until it is given a
        // size, and whatever exceeds the inset area is cut off. The spinner floats in the same
        // well and is handed to the window as its loading indicator.
        var picture = Kit.Well().Named("Picture").Sized(600).PopsAsPicture().Holding(
            Kit.Spinner(168).Floating().As(out var spinner),
            Node.Of("Area", Node.Of("Image").Sized(0).With(new Image(), out var image)).Inset(Kit.Gap).Floating().With(new Mask()));
        // The caption is a label of its own instead of a text key, because the window sets it for
        // each announcement.
        var button = Kit.Button("Ok", Tone.Green, Kit.Label(out var caption, Styles.Bold.On(Tone.Green)).Flexible()).Sized(552, 156);
        var panel = Kit.Panel(picture, Kit.Label(out var message).Tall(NewsTextHeight).PopsAsText(), button)
            .Titled(Kit.Ribbon("AnnouncementWindow_Title"));
        var window = new AnnouncementWindow
        {
            message = message,
            buttonLabel = caption,
            imageObj = picture,
            image = image,
            loadingIndicator = spinner,
        };
        return Frame.Around(window, panel, window.OnCloseButtonClick).OnClick("Ok", window.OnButtonClick);
    }

    [Template("Windows/RateAppDialog")]
    static Node Rating()
    {
        // The arrays are empty at this point and are filled by the query below.
        var stars = new StarsPanel { emptyStars = new Node[RatingStars], fullStars = new Node[RatingStars] };
        // The query is lazy: the icons are made, and stored in the arrays, only when the row reads
        // it. It must be read just once, since a second pass would replace the stored icons with
        // ones that are not on screen. Stars count from 1, so index 0 reports 1 and index 4
        // reports 5.
        var buttons = Enumerable.Range(0, RatingStars).Select(i => Kit.Pressable($"Star{i + 1}",
                stars.emptyStars[i] = Kit.Icon("star_empty", 144), stars.fullStars[i] = Kit.Icon("star", 144))
            .Sized(144).OnClick(() => stars.OnStarPress(i + 1)));
        var panel = Kit.Panel(
                Kit.Text("RateAppDialog_Message").PopsAsText(),
                Kit.Row(buttons).Spaced(Kit.Gap / 2).With(stars),
                Kit.Button("Submit", "RateAppDialog_Submit", Tone.Green).Sized(504, 156).As(out var submit))
            .Titled(Kit.Ribbon("RateAppDialog_Title", Tone.Amber));
        // Must follow the panel, which creates submit. The dialog shares the StarsPanel that sits
        // on the row, and takes the UIButton component where UpdateDialog takes whole nodes.
        var dialog = new RateAppDialog { starsPanel = stars, submitButton = submit.Get<UIButton>() };
        return Frame.Around(dialog, panel, dialog.OnCloseButtonClick).OnClick("Submit", dialog.OnSubmitButtonClick);
    }
}
