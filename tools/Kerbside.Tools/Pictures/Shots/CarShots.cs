/*
 * Photographs cars on small boards: the clouds above them, their looks beside every kind of drop,
 * and a crash. Each method boots its own board, waits for the camera, puts the cars in the wanted
 * state directly or by taps, and shoots after a short run.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class CarShots
{
    [Shots("Cars")]
    static void Clouds(Studio studio)
    {
        using var play = Playthrough.OnBoard("r^ g> bv\ny< r^ g>\nbv y< r^\ng> R B");
        play.WaitForCamera();
        // Skip(1) leaves out the first mode, and Zip stops at the shorter side: with ten cars on
        // the board, an eleventh remaining mode would silently get no cloud.
        foreach (var (car, mode) in play.Game.cars.Zip(Enum.GetValues<CarPopup.Mode>().Skip(1)))
        {
            car.needKeyColor = WallColor.Blue;
            PopupOf(car).SetMode(mode);
            PopupOf(car).cloud?.ShowProgress(0.57f);
        }

        PopupOf(play.Car(0)).ShowDescription();
        play.Run(1);
        studio.Shoot("Clouds");
    }

    [Shots("Cars")]
    static void Looks(Studio studio)
    {
        var board = new BoardPlan("# # #\n# # #\nr^ g^ b^\ny> R B");
        // Drops fill the two free rows, three to a row: index 4 lands at (1, 3). A seventh would
        // fall outside the board.
        foreach (var (index, kind) in Enum.GetValues<DropKind>().Skip(1).Index())
            board = board.Drop(index % 3, 2 + index / 3, kind, WallColor.Green);

        using var play = Playthrough.OnBoard(board);
        play.WaitForCamera();
        play.Car(0).FadeOut(isFast: true);
        play.Car(3).TurnOnEngine(withSound: false);
        play.Run(0.6f);
        play.Car(1).StartPressing(withCard: true, WallColor.Red);
        play.Car(2).model.SetLightModes(CarTurnLightMode.TurnRight, CarStopLightMode.On);
        play.Run(0.55f);
        play.Car(1).model.driverAnimator?.PressButton();
        play.Run(0.3f);
        studio.Shoot("Looks");
    }

    [Shots("Cars")]
    static void Crash(Studio studio)
    {
        // Both cars are sent to (1, 1), one from below and one from above 0.1 later, so they meet
        // there.
        using var play = Playthrough.OnBoard("R b> #\n. # .\n. r^ B");
        play.WaitForCamera().Select(1, 0).Tap(1, 1).Run(0.1f);
        play.Select(1, 2).Tap(1, 1).RunUntil(() => play.Car().mode == CarMode.Crashed);
        play.Run(0.2f);
        studio.Shoot("Crash");
    }

    static CarPopup PopupOf(Car car) => car.Node.FindInChildren<CarPopup>()!;
}
