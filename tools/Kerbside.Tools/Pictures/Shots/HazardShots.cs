/*
 * Photographs dangerous scenery in action. Gauntlet and Works dress the same Block of road with
 * different hazards, and each shot waits for a condition on the board rather than a fixed time, so
 * it catches the same moment even if speeds change.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class HazardShots
{
    /// <summary>
    /// The hazards stand in the dotted cells, with x = 0 kept free to the left of the road. Block
    /// must stay declared above Gauntlet and Works, because static fields are initialised in
    /// textual order. Both also rely on Decor returning a new plan and leaving Block as it was.
    /// </summary>
    static readonly BoardPlan Block = """
            .  #  #  #  R
            .  #  .  #  .
            .  #  #  #  .
            .  #  .  #  .
            .  #  #  #  .
            .  r^ .  .  .
            """;

    static readonly BoardPlan Gauntlet = Block
        .Decor(0, 5, DecorKind.Flamer, Direction.East, flipped: true).Decor(2, 4, DecorKind.Turnstile)
        .Decor(2, 2, DecorKind.Hammer, Direction.East, flipped: true).Decor(0, 2, DecorKind.Hammer, Direction.East)
        .Decor(3, 0, DecorKind.Hammer).Decor(4, 3, DecorKind.Flamer, Direction.West);

    static readonly BoardPlan Works = Block
        .Decor(0, 5, DecorKind.Fan, Direction.West).Decor(2, 4, DecorKind.WreckingBall, Direction.East).Decor(3, 6, DecorKind.Fan)
        .Decor(4, 1, DecorKind.Cannon, Direction.West).Decor(3, 0, DecorKind.Cannon, flipped: true).Decor(2, 2, DecorKind.Transformator);

    [Shots("Hazards")]
    static void AtWork(Studio studio)
    {
        // Waits until the second hammer found is at exactly zero, so that every skin is compared
        // in the same pose.
        foreach (var skin in (string[])["Summer", "CandyLand", "Circus", "Halloween", "Cyberpunk"])
            studio.ShootBoard(skin, Gauntlet.Skin(skin), play => play.RunUntil(() => play.FindAll<DecorHammer>()[1].GetAngle() == 0));

        studio.ShootBoard("Overlays", Gauntlet.Decor(4, 1, DecorKind.Turnstile, flipped: true),
            play => play.FindAll<DecorOverlay>().ForEach(overlay => overlay.Show(immidiate: true)));
        studio.ShootBoard("Warning", Works,
            play => play.RunUntil(() => play.FindAll<CannonBall>().Exists(ball => ball.Node.Position.X < 2.5f)));
        // The car is never driven; the shot waits for a hazard to reach it where it stands.
        studio.ShootBoard("Bolt", Works, play => play.RunUntil(() => play.Car().model.isCrashed));
        studio.ShootBoard("Airplane", new BoardPlan("# # R \n # . # \n r^ # #").Decor(1, 1, DecorKind.Airplane),
            play => play.RunUntil(() => play.FindAll<DecorAirplane>()[0].airplane.Node.Position.X is > 0.2f and < 0.4f));
    }
}
