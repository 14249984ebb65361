/*
 * Builds the cars page, which steers the lobby's carousel, and three dialogs that show a single
 * car. The dialogs share Picture, a small stage filmed by its own camera into an image, and two of
 * them also share Panel. In each builder the panel's parts are made first, then the component that
 * holds them, and the clicks are wired last, since the handlers are that component's methods.
 */
namespace Kerbside.Templates.Menus;

/// <summary>The lobby's page of cars, and the dialogs that show one car.</summary>
static class GarageTemplates
{
    const float WideButton = 528;

    public static Node Page(Carousel carousel)
    {
        // One button holds two backs, green for adding and blue for removing, with the label above
        // them. The page gets both backs and the label, so it can change the button's meaning
        // without swapping the button.
        var select = Kit.Pressable("Select",
            Node.Of("Add").With(new Image(Tone.Green.Paint("button"))).As(out var add),
            Node.Of("Remove").With(new Image(Tone.Blue.Paint("button"))).As(out var remove),
            Kit.Label(out var selectLabel, Styles.Bold).Inset(Kit.Gap, 6, Kit.Gap, 20)).Sized(WideButton, 144);
        // Select and Buy lie in the same 528 by 144 place rather than in a row, so the panel keeps
        // its height whichever of them is shown.
        var panel = Kit.Panel(
                Kit.Label(out var description).Tall(120),
                Node.Of("Action", select, Money.BuyButton("Buy", out var buy, Tone.Amber).Wide(WideButton)).Tall(144))
            .Spaced(Kit.Gap).Titled(Kit.Ribbon(out var title));
        title.ReadsTags = true;
        var prev = LobbyScene.Arrow("PrevCar", "left", out var prevButton);
        var next = LobbyScene.Arrow("NextCar", "right", out var nextButton);
        var page = new CarsPage
        {
            cameraMode = LobbyCamera.Mode.Carousel,
            carousel = carousel,
            title = title,
            description = description,
            selectButton = select,
            selectButtonBack = add,
            unselectButtonBack = remove,
            selectButtonLabel = selectLabel,
            buyButton = buy,
            prevButton = prevButton,
            nextButton = nextButton,
        };
        select.OnClick(page.OnSelectButtonClick);
        buy.OnSuccess += page.OnBuySuccess;
        // The panel and the left arrow belong to the left side and the right arrow to the right,
        // each paired with the place off the screen it is moved by.
        return LobbyScene.Page("CarsPage", page,
            (panel.Pinned(Anchor.Bottom, y: LobbyScene.TabsHeight), LobbyScene.OffLeft),
            (Node.Of("Left", prev.OnClick(page.OnPrevButtonClick)).Sized(144).Pinned(Anchor.Left, 132, 144), LobbyScene.OffLeft),
            (Node.Of("Right", next.OnClick(page.OnNextButtonClick)).Sized(144).Pinned(Anchor.Right, -132, 144), LobbyScene.OffRight));
    }

    /// <summary>
    /// News of a win. It holds nothing back: a click on Next goes on at once, and the change of scene takes the news away.
    /// The car stands beside the message, which keeps the news short enough to leave the win window below it in sight.
    /// </summary>
    [Template("Windows/CarPartsDialog")]
    static Node Parts()
    {
        // The picture is half the size used in the other dialogs, to fit in a row beside the
        // message.
        var picture = Picture(out var preview, 240).Wide(300);
        var panel = Kit.Panel(Kit.Row(picture, Kit.Label(out var message, Styles.Body.Left).Flexible()), Kit.Button("Ok", "Common_Ok", Tone.Green))
            .Titled(Kit.Ribbon("CarPartsDialog_Title", Tone.Amber)).With(preview);
        var dialog = new CarPartsDialog { preview = preview, message = message };
        return CompleteWindows.News(dialog, panel).OnClick("Ok", dialog.OnOkButtonClick);
    }

    [Template("Windows/CarConfirmDialog")]
    static Node Confirm()
    {
        var panel = Panel("CarConfirmDialog_Title", out var preview, out var message,
            Kit.Row(Kit.Button("No", "Common_No", Tone.Red), Kit.Button("Yes", "Common_Yes", Tone.Green)));
        var dialog = new CarConfirmDialog { preview = preview, message = message };
        // The names given to OnClick must match those of the two buttons above, as the handlers
        // are attached by name.
        return Frame.Around(dialog, panel).OnClick("Yes", dialog.OnYesButtonClick).OnClick("No", dialog.OnNoButtonClick);
    }

    [Template("Windows/CarBuyDialog")]
    static Node Buy()
    {
        var panel = Panel("CarBuyDialog_Title", out var preview, out var message, Money.BuyButton("Buy", out var buy));
        var dialog = new CarBuyDialog { preview = preview, message = message, buyButton = buy };
        buy.OnSuccess += dialog.OnBuyButtonClick;
        // The panel has no button for refusing, so the frame is given the No handler.
        return Frame.Around(dialog, panel, dialog.OnNoButtonClick);
    }

    /// <summary>
    /// The common body of the confirm and buy dialogs: picture, message, then the buttons that the
    /// caller passes in.
    /// </summary>
    static Node Panel(string titleKey, out CarPreview preview, out Label message, Node buttons) =>
        Kit.Panel(Picture(out preview, 480), Kit.Label(out message, Styles.Heading), buttons)
            .Titled(Kit.Ribbon(titleKey, Tone.Amber)).With(preview);

    /// <summary>The car turning on its stage, over rays. The panel that shows it carries the preview.</summary>
    static Node Picture(out CarPreview preview, float height)
    {
        // The camera films the preview's layer alone, so the whole stage has to be put on that
        // layer below, or the picture would be empty. The clear background lets the rays behind
        // the film show through.
        var camera = new Camera { Layers = [CarPreview.Layer], Background = Color.Clear, FieldOfView = 24 };
        // The holder undoes the place and scale of a model put at ModelPlace with ModelScale. Its
        // point at ModelPlace lands on -place / scale + place / scale = 0, and its size comes back
        // to 1. The offset must therefore be divided by the same scale.
        var holder = Node.Of("CarHolder").At(-CarPreview.ModelPlace / CarPreview.ModelScale).Scaled(1 / CarPreview.ModelScale);
        var shadow = Node.Of("Shadow").With(SpriteRenderer.ShadowPatch(0.56f, 0.56f));
        var stage = Node.Of("CarStage", holder, shadow, Stage.Rig("Rig", camera, 22, 2.3f).At(0, 0.12f, 0));
        // Sizes are laid out for a height of 480. At 240 the scale is 0.5, so the film is 324 wide
        // and the rays 288.
        var scale = height / 480;
        var film = Node.Of("PreviewTex").Sized(648 * scale).With(new RawImage { BlocksPointer = false }, out var image);
        preview = new() { stage = stage.OnLayer(CarPreview.Layer), carHolder = holder, previewCamera = camera, previewImage = image };
        return Node.Of("Picture", Kit.Rays(576 * scale), film).Tall(height);
    }
}
