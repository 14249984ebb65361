/*
 * Plays with the windows of the lobby through keys, clicks and typing, and checks their order,
 * their events and the timing of their animations. The constructor of the test class stops the
 * game clock, and each test then advances the playthrough itself, since a window reacts
 * differently while it is showing, shown or hiding. Handlers write to the shared events list,
 * which is compared at the end to prove both what was raised and what was not.
 */
using static Kerbside.Shell.Windows.WindowsManager;
using Kind = Kerbside.Shell.Windows.Dialogs.MessageDialog.Kind;

namespace Kerbside.Tests.Shell;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A point in the corner of the screen, outside the panels, so that a click there meets the
    /// backdrop if there is one.
    /// </summary>
    static readonly Vector2 BesideThePanel = new(10, 10);

    readonly Playthrough play = Playthrough.InLobby();
    readonly List<string> events = [];

    /// <summary>
    /// Windows have to open and close while the game is paused, so their animations may not depend
    /// on scaled time.
    /// </summary>
    public WindowTests() => Time.Scale = 0;

    /// <summary>
    /// Lists the open windows from the bottom up; the last is the one the back key dismisses.
    /// </summary>
    static string Opened => string.Join(' ', GetOpenedWindows().Select(window => window.type));

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheBackKeyAndTheBackdropDismissTheLastWindowOnceItHasBeenShown()
    {
        ShowMessage(Kind.Info, "First").OnOk += () => events.Add("ok");
        ShowConfirm(Kind.Question, "Second").OnCancel += _ => events.Add("cancel");
        // The confirm dialog is still appearing, so this press is ignored and both windows stay.
        play.Press(Key.Escape);
        Assert.Equal("MessageDialog ConfirmDialog", Opened);

        play.Window<ConfirmDialog>();
        play.Press(Key.Escape);
        Assert.Equal("MessageDialog", Opened);
        play.Run(0.4f);
        play.Click(BesideThePanel);
        Assert.Equal("", Opened);
        // Dismissing the message by its backdrop does not count as OK, so only the cancel is
        // recorded.
        Assert.Equal(["cancel"], events);

        play.Press(Key.Escape);
        // No window is listed as open any more, yet the key is withheld from the scene until the
        // hide has run out. The press after 0.4 seconds does reach the lobby, which asks about
        // leaving.
        Assert.False(IsBackKeyForScene);
        play.Run(0.4f);
        play.Press(Key.Escape);
        Assert.Equal("Leaving so soon?", play.Window<ConfirmDialog>().title.Text);
        Assert.Single(play.FindAll<Window>());
    }

    [Fact]
    public void AWaitingWindowHoldsOffTheBackKeyAlsoFromThoseBelowIt()
    {
        ShowMessage(Kind.Info, "Below");
        ShowDialog("WaitingWindow");
        play.Run(1);
        play.Press(Key.Escape);
        play.Click(BesideThePanel);

        Assert.Equal("MessageDialog WaitingWindow", Opened);
    }

    [Fact]
    public void AMessageThatIsOpenIsReusedAndEveryKindHasItsIconAndItsTitle()
    {
        var dialog = ShowMessage(Kind.Error, "Old");
        play.Step();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            // Covers the message with another window, so that reusing it must also bring it back
            // to the front, as the sibling index of 1 confirms at the end.
            ShowWindow<InputDialog>(WindowLayer.Dialog);
            Assert.Same(dialog, ShowMessage(kind, "New"));
            Assert.Contains(kind.ToString(), dialog.icon.Sprite!.Name, StringComparison.OrdinalIgnoreCase);
            Assert.NotEqual("", dialog.title.Text);
            Assert.Empty(play.OverflowingTexts());
        }
        Assert.Equal(("InputDialog MessageDialog", "New", 1), (Opened, dialog.message.Text, dialog.Node.SiblingIndex));
    }

    /// <summary>
    /// Each case shows the same type again at another moment of the old window's hide. The window
    /// on its way out must not be revived, so a separate one has to appear.
    /// </summary>
    [Theory]
    [InlineData("during")]
    [InlineData("at its start")]
    [InlineData("at its end")]
    public void ShowingATypeInItsOwnHideFinishesTheOldWindowAndOpensANewOne(string when)
    {
        var old = ShowMessage(Kind.Info, "Old", immediate: true);
        old.OnHideStart += _ => Reopen("at its start");
        old.OnHideComplete += _ => Reopen("at its end");
        old.Close();
        // Eight steps land in the middle of the hide animation.
        play.Step(8);
        Reopen("during");
        play.Run(1);

        var fresh = Assert.Single(play.FindAll<MessageDialog>());
        Assert.Equal(("MessageDialog", "New"), (Opened, fresh.message.Text));
        // The handlers hang on the old window only, so a single entry shows that its hide was
        // completed exactly once.
        Assert.Single(events, "at its end");
        Assert.Same(fresh, ShowWindow("MessageDialog"));

        void Reopen(string now)
        {
            events.Add(now);
            if (now == when)
                ShowMessage(Kind.Info, "New");
        }
    }

    [Fact]
    public void HidingAllTakesAlongWhatTheyOpenAndEndsEvenIfOneReopensItself()
    {
        // The input dialog reopens from its own completed hide and would keep an endless loop
        // going, so one instance is left over. The message opened at the start of the other hide
        // is closed along with the rest.
        ShowWindow<InputDialog>().OnHideComplete += _ => ShowWindow<InputDialog>();
        ShowConfirm(Kind.Question, "?").OnHideStart += _ => ShowMessage(Kind.Info, "Bye");

        HideAllWindows(immediate: true);
        play.Step();
        Assert.Equal("InputDialog", Opened);
        Assert.Single(play.FindAll<Window>());
    }

    [Fact]
    public void AMessageIsClosingWhenItsOkIsRaisedAndAQuestionIsStillOpenAtItsAnswer()
    {
        ShowMessage(Kind.Info, "Done").OnOk += () => events.Add($"ok [{Opened}]");
        play.Window<MessageDialog>();
        play.Click("Ok");
        // Clicks where the button was while the dialog is already closing; a second "ok" would
        // show up in the events.
        play.Click(play.FindUi("Ok")[0].Rect.ToScreen(Anchor.Center));

        var question = ShowConfirm(Kind.Question, "Sure?");
        (question.closeOnYes, question.customTitle, question.Title) = (false, true, "Mine");
        question.OnYes += () => events.Add("yes");
        question.OnNo += () => events.Add($"no [{Opened}]");
        play.Window<ConfirmDialog>();
        play.Click("Yes");
        play.Click("No");

        Assert.Equal(["ok []", "yes", "no [ConfirmDialog]"], events);
        Assert.Equal(("", "Mine"), (Opened, question.Title));
    }

    [Fact]
    public void AnInputDialogTakesTypingAtOnceAndConfirmsOnceByEnterButNotByItsCloseButton()
    {
        ShowWindow<InputDialog>().OnConfirmInput += events.Add;
        play.Window<InputDialog>();
        play.Type("Ring road");
        play.Press(Key.Enter);
        // The first Enter has already confirmed and begun to close the dialog, so this one must
        // not confirm again.
        play.Press(Key.Enter);

        ShowWindow<InputDialog>().OnConfirmInput += events.Add;
        play.Window<InputDialog>();
        play.Click("Close");
        Assert.Equal(["Ring road"], events);
        Assert.Equal("", Opened);
    }

    [Theory]
    [InlineData(typeof(PartsWindow), 0.55f, 0.3f)]
    [InlineData(typeof(SideWindow), 0.5f, 0.3f)]
    [InlineData(typeof(CenterWindow), 0.2f, 0.2f)]
    public void EachBaseTakesItsTimeAndAHideCutsTheShowShort(Type type, float showSeconds, float hideSeconds)
    {
        var window = Spawn();
        window.Show(immediate: false);
        // RunUntil returns the seconds that passed, which are compared within 0.02.
        Assert.Equal(showSeconds, play.RunUntil(() => window.showComplete), 0.02f);
        Assert.Equal((Vector3.Zero, Vector3.One), (window.container.Node.LocalPosition, window.container.Node.LocalScale));
        // The frame was made without a backdrop, so a point beside the panel must not belong to
        // this window.
        Assert.NotSame(window, Canvas.NodeAt(BesideThePanel)?.FindInParents<Window>());
        window.Close();
        Assert.Equal(hideSeconds, play.RunUntil(() => window.IsDestroyed), 0.02f);

        window = Spawn();
        window.OnShowComplete += _ => events.Add("shown");
        window.Show(immediate: false);
        // Stops 0.1 seconds short of the full show, so closing now must keep the completed event
        // from ever being raised.
        play.Run(showSeconds - 0.1f);
        window.Close();
        play.RunUntil(() => window.IsDestroyed);
        Assert.Empty(events);

        AnimatedWindow Spawn()
        {
            var made = (AnimatedWindow)Activator.CreateInstance(type)!;
            var panel = Kit.Panel(Kit.Button("Ok", "Common_Ok")).Titled(Kit.Ribbon("Common_Ok"));
            Frame.Around(made, panel, made.Close, backdrop: false).Spawn(instance!.windowsLayer);
            return made;
        }
    }
}
