/*
 * Builds the window that asks for consent and the dialog that asks for an age. Consent ties its
 * buttons straight to GDPRWindow, while Age relies on Drum for a scrolling list of ages with a
 * gold bar marking the middle row. Drum fills the list from Row and hands back the AgeSelector
 * that the dialog reads.
 */
namespace Kerbside.Templates.Adverts;

/// <summary>The two questions that come before any advert.</summary>
static class ConsentTemplates
{
    const float RowHeight = 108;
    const int RowsToEachSide = 2;

    [Template("Windows/GDPRWindow")]
    static Node Consent()
    {
        var learnMore = Kit.Button("LearnMore", "GDPR_LearnMore", Tone.Blue, "help").Sized(504, Kit.Target);
        // Made here and not left to Frame.Around, because the window keeps a reference to it. Its
        // handler has to wait until the window exists.
        var close = Kit.CloseButton();
        var panel = Kit.Panel(
                Kit.Icon("Windows/Icons/window_gdpr_icon", 216).PopsAsPicture(),
                Kit.Text("GDPR_Question", Styles.Heading).PopsAsText(),
                Kit.Text("GDPR_Message", Styles.Body with { Size = 42 }).PopsAsText(),
                learnMore.OnClick(GDPRWindow.OnLearnMoreButtonClick),
                Kit.Row(Kit.Button("No", "Common_No", Tone.Blue), Kit.Button("Yes", "Common_Yes", Tone.Blue)))
            .Titled(Kit.Ribbon("MessageDialog_GDPRTitle")).Holding(close);
        var window = new GDPRWindow { closeButton = close, learnMoreButton = learnMore };
        close.OnClick(window.OnCloseButtonClick);
        return Frame.Around(window, panel).OnClick("No", window.OnNoButtonClick).OnClick("Yes", window.OnYesButtonClick);
    }

    [Template("Windows/AgeQuestionDialog")]
    static Node Age()
    {
        var panel = Kit.Panel(
                Kit.Text("AgeQuestionDialog_Question", Styles.Heading).PopsAsText(),
                Drum(out var selector).PopsAsText(),
                Kit.Text("AgeQuestionDialog_Note", Styles.Note).PopsAsText(),
                Kit.Button("Submit", "Common_Ok", Tone.Green))
            .Wide(816).Titled(Kit.Ribbon("AgeQuestionDialog_Title"));
        var dialog = new AgeQuestionDialog { ageSelector = selector };
        return Frame.Around(dialog, panel).OnClick("Submit", dialog.OnSubmitButtonClick);
    }

    static Node Drum(out AgeSelector selector)
    {
        // The padding lets the first and the last row reach the middle.
        var rows = Kit.Column().Spaced(0).Padded(0, RowsToEachSide * RowHeight);
        var list = Kit.ScrollView(out var scroll, rows).Inset(48, 0, 48, 0).Floating();
        scroll.WheelStep = RowHeight;
        selector = new AgeSelector { scroll = scroll, sourceItem = new(Row, rows) };

        // Comes before the list in the well, so the ages are drawn over the gold bar.
        var chosen = Kit.Rounded(Palette.Gold).Sized(384, RowHeight).Floating();
        // Five rows are in view: (2 * 2 + 1) * 108 = 540. With padding of 216 the first age spans
        // 216 to 324, centred on 270, which is the middle of the well.
        return Kit.Well(chosen, list).Named("Ages").Sized(456, (2 * RowsToEachSide + 1) * RowHeight).With(selector, new Follower(FadeRows));

        // Shrinks and fades each age by its distance from the gold bar, measured in the bar's own
        // space so that the canvas scale does not matter. One row away gives a scale of 0.85 and
        // an alpha of about 0.62; two rows away gives 0.7 and 0.23, so the outermost ages can
        // still be read.
        void FadeRows()
        {
            for (var i = 0; i < rows.Children.Count; i++)
            {
                var row = rows.Children[i];
                var rowsAway = Math.Abs(chosen.ToLocal(row.Position).Y) / RowHeight;
                row.Get<Label>().Alpha = Maths.Lerp(1, 0, rowsAway / (RowsToEachSide + 0.6f));
                row.LocalScale = new(Maths.Lerp(1, 0.7f, rowsAway / RowsToEachSide));
            }
        }
    }

    static Node Row() => Kit.Label(out var label, Styles.Heading with { Size = 76 }).Named("Age").Tall(RowHeight)
        .With(new AgeSelectorItem { label = label });
}
