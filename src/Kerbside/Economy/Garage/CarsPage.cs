/*
 * Keeps one index into Profile.cars and draws everything on the page from the car found there.
 * Select is the only place that moves the index: it carries the OnChange subscription over to the
 * new car, turns the carousel and redraws. The button handlers only alter the car, and rely on its
 * OnChange to bring the redraw about.
 */
namespace Kerbside.Economy.Garage;

/// <summary>The lobby's page on which cars are browsed, bought, and chosen to be driven.</summary>
public sealed class CarsPage : LobbyPage
{
    public required Carousel carousel;
    public required Label title, description, selectButtonLabel;
    public required Node selectButton, selectButtonBack, unselectButtonBack;
    public required BuyButton buyButton;
    public required HideableCanvasGroup prevButton, nextButton;

    int selectedIndex;

    CarProfile ShownCar => Profile.cars[selectedIndex];

    protected override void OnFirstFrame() => Localizing.OnLanguageChange += UpdateTexts;

    protected override void OnDestroy()
    {
        Localizing.OnLanguageChange -= UpdateTexts;
        // Only the shown car should hold the handler, but removing it where it was never added
        // does nothing, so no index is needed here.
        Profile.cars.ForEach(car => car.OnChange -= OnCarChange);
    }

    /// <summary>Turns the carousel back to the player's own car, which the other pages show.</summary>
    public override void Hide(bool immediate)
    {
        // The current car may have been taken out of the chosen set while browsing. A near one
        // that is still chosen then takes its place, before the carousel turns to it.
        if (Profile.GetCar(Profile.selectedCarId) is not { selected: true }
            && Profile.GetNearSelectedCar(Profile.selectedCarId) is { } near)
            Profile.selectedCarId = near.details.id;
        Select(Profile.cars.FindIndex(car => car.details.id == Profile.selectedCarId), immediate);
        base.Hide(immediate);
    }

    public void OnPrevButtonClick() => StepBy(-1);

    public void OnNextButtonClick() => StepBy(1);

    public void OnSelectButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // At least one car stays chosen: with two in the set a tap takes this one out, with one
        // left it only brings up the message.
        if (!ShownCar.selected)
        {
            SoundManager.PlaySoundFX(SoundFX.ButtonCarLock);
            ShownCar.Choose();
        }
        else if (Profile.GetSelectedCars().Count > 1)
            ShownCar.selected = false;
        else
            WindowsManager.ShowMessage(MessageDialog.Kind.Info, Strings.Get("Lobby_CarSelectionErrorMessage"));
    }

    public void OnBuySuccess() => ShownCar.HandOver(buyButton.paid!);

    void StepBy(int step)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonArrow);
        // Indexes -1 and Count both yield null here, so a step past either end plays the sound and
        // moves nothing.
        if (Profile.cars.ElementAtOrDefault(selectedIndex + step) != null)
            Select(selectedIndex + step, immediate: false);
    }

    void Select(int idx, bool immediate)
    {
        // Must come before the index moves, since ShownCar reads it: afterwards the old car would
        // keep the handler.
        ShownCar.OnChange -= OnCarChange;
        selectedIndex = idx;
        ShownCar.OnChange += OnCarChange;
        carousel.Select(idx, immediate);
        UpdateUI();
    }

    void OnCarChange(CarProfile car) => UpdateUI();

    void UpdateUI()
    {
        var car = ShownCar;
        UpdateTexts();
        prevButton.SetShown(selectedIndex > 0);
        nextButton.SetShown(selectedIndex < Profile.cars.Count - 1);
        selectButton.SetActive(car.state == CarState.Unlocked);
        selectButtonBack.SetActive(!car.selected);
        unselectButtonBack.SetActive(car.selected);
        // A locked car can be bought too, unless its condition is Unlocked.
        buyButton.Node.SetActive(
            car is { state: CarState.Available } or { state: CarState.Locked, details.unlockCondition: not CarUnlockCondition.Unlocked });
        buyButton.price = car.details.price;
    }

    void UpdateTexts()
    {
        var car = ShownCar;
        title.Text = string.Format(Strings.Get("Lobby_CarTitle"), selectedIndex + 1, Profile.cars.Count, car.details.name);
        selectButtonLabel.Text = Strings.Get(car.selected ? "Lobby_CarUnselectButton" : "Lobby_CarSelectButton");
        // The first arm that fits wins, so the general Locked arm has to stay below the two
        // specific ones. Episodes are counted from one: index 2 reads as 3.
        description.Text = (car.state, car.details.unlockCondition) switch
        {
            (CarState.Locked, CarUnlockCondition.CollectParts) => string.Format(Strings.Get("Lobby_CarUnlockCondition_CollectParts"),
                Profile.presetEpisodes.FindIndex(episode => episode.info.id == car.details.episodeId) + 1, car.partsCount),
            (CarState.Locked, CarUnlockCondition.Buy) or (CarState.Available, CarUnlockCondition.CollectParts) =>
                Strings.Get("Lobby_CarUnlockCondition_Buy"),
            (CarState.Locked, _) => "",
            _ => Strings.Get(car.selected ? "Lobby_CarSelected" : "Lobby_CarUnselected"),
        };
    }
}
