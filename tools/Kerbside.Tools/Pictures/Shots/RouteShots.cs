/*
 * Pictures the routes that players draw or preview, under two control schemes. Each method sets
 * its scheme when it opens the board, as the same pointer moves mean different things in each.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class RouteShots
{
    static readonly BoardPlan Yard = """
        #  #  #  #  #
        #  #  #  #  #
        #  #  #  #  R
        #  #  #  #  #
        #  #  #  #  #
        #  #  #  #  #
        r^ g^ b^ y^ #
        """;

    [Shots("Routes")]
    static void EveryColour(Studio studio)
    {
        using var play = Playthrough.OnBoard(Yard, new() { Control = ControlType.AdditivePath }).WaitForCamera();
        // The four routes share no cell, so none cuts another. Each list starts on its car's cell
        // and goes on to a neighbour each time.
        play.DragThrough((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (1, 6), (2, 6), (3, 6), (4, 6), (4, 5), (3, 5))
            .DragThrough((1, 0), (1, 1), (1, 2), (1, 3), (1, 4), (1, 5), (2, 5), (2, 4))
            .DragThrough((2, 0), (2, 1), (2, 2), (2, 3), (3, 3), (3, 4));
        // The yellow route is left with the pointer down, so it is shot while still being drawn.
        foreach (var (x, y) in new[] { (3, 0), (3, 1), (3, 2), (4, 2), (4, 1), (4, 0) })
            play.PressPointer(play.PointAt(x, y));
        play.Step(3);
        studio.Shoot("Drawn");
    }

    [Shots("Routes")]
    static void Tapping(Studio studio)
    {
        using var play = Playthrough.OnBoard("# # # . R \n # . # . . \n # . # # # \n r^ . b> . #", new() { Control = ControlType.Taptap });
        // R at (4, 3) has no road beside it, so that tap is refused. The pointer is then held on
        // (4, 0), which red can reach by a road of ten cells.
        play.WaitForCamera().Select(0, 0).Tap(4, 3).PressPointer(play.PointAt(4, 0));
        play.Run(0.3f);
        studio.Shoot("PreviewAndRefusal");

        play.ReleasePointer();
        play.Step(5);
        studio.Shoot("Wipe");
    }
}
