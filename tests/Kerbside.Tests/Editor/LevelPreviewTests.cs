/*
 * Builds small levels in memory, hands them to one LevelPreview and checks the pictures, colours,
 * scale and positions it makes of them. The constructor sets up the lobby, the preview on its own
 * canvas and the custom list for each test, and Dispose ends the play. Create may be called again
 * on the same preview.
 */
namespace Kerbside.Tests.Editor;

public sealed class LevelPreviewTests : IDisposable
{
    readonly Playthrough play = Playthrough.InLobby();
    readonly LevelPreview preview;

    public LevelPreviewTests()
    {
        Kit.Canvas("Sample", 90, Miniature.Framed(out preview).Sized(612, 912)).Spawn();
        Profile.currentLevelsList = Profile.custom;
    }

    public void Dispose() => play.Dispose();

    [Fact]
    public void EveryKindHasAPictureInEverySkin()
    {
        var level = new LevelInfo("");
        // Each tile kind has its own column, with variants in rows 0 to 3: the index gives row and
        // form, the item the direction, so row 2 has direction 5 and form 2. The walls go to row
        // 5, clear of them.
        level.tiles.AddRange(
            from kind in Enum.GetValues<TileKind>()
            from variant in new[] { 0, 4, 5, 6 }.Index()
            select new TileInfo((int)kind, variant.Index)
            {
                kind = kind,
                direction = (Direction)variant.Item,
                form = (TileForm)variant.Index,
            });
        level.tiles.AddRange(Enum.GetValues<WallKind>().Select(kind => new TileInfo((int)kind, 5) { eastWall = { kind = kind } }));
        level.drops.AddRange(Enum.GetValues<DropKind>().Skip(1).Select(kind => new DropInfo(0, 0, kind)));
        level.decors.AddRange(Enum.GetValues<DecorKind>().Skip(1).Select(kind => new DecorInfo(0, 0, kind)));

        foreach (var skin in Info.skins)
        {
            level.skin = skin.id;
            preview.Create(level);
            play.Step();
            Assert.All(preview.Node.FindAllInChildren<Image>(), image => Assert.True(image.Sprite != null, image.Node.Path));
            Assert.All(preview.Node.FindAllInChildren<LevelPreviewItem>(), item => Assert.NotNull(item.Node.FindInChildren<Image>()));
        }
    }

    [Theory]
    [InlineData(3, 10, 0.625f, -375, 480)]
    [InlineData(0, 0, 1, 0, 0)]
    public void TheBoardIsShrunkAndCentredOverAFieldThatKeepsItsChequer(int reach, int top, float scale, float y, float fieldY)
    {
        // Rows 0 to 10 have their middle at row 5: -375 / 0.625 is -600, or 120 to a row. The
        // field's 480 is 4 such rows, an even number, so the chequer still matches.
        preview.Create(new("") { tiles = top == 0 ? [] : [new(-reach, 0), new(reach, top)] });
        Assert.Equal((scale, y, fieldY),
            (preview.container.LocalScale.X, preview.container.LocalPosition.Y, preview.field!.LocalPosition.Y));
    }

    [Fact]
    public void WashesTakeTheCarsColoursInTurn()
    {
        // Three washes fill the upper row over a red and a green car, so the third starts again at
        // red.
        var board = Enumerable.Range(0, 3).Aggregate(new BoardPlan("# # #\nr^ g^ ."), (plan, x) => plan.Tile(x, 1, TileKind.CarWash));
        preview.Create(board.ToLevel());

        Assert.Equal(
            [GameSettings.tileRedColor, GameSettings.tileGreenColor, GameSettings.tileRedColor],
            preview.tiles.Select(tile => tile.Node.FindNode("CarWash")?.Get<LevelPreviewItem>().fill!.Color).OfType<Color>());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void OnlyTheCampaignLeavesOutWhatWasCollected(bool isCampaign, int shown)
    {
        var level = Profile.currentLevel!;
        level.info = new BoardPlan("# #").Drop(0, 0, DropKind.Coin).Drop(1, 0, DropKind.Coin).ToLevel();
        // One of the two coins now counts as collected, which the custom list must ignore.
        level.AddCoin(1);
        Profile.currentLevelsList = isCampaign ? Profile.preset : Profile.custom;
        preview.Create(level.info);

        Assert.Equal(shown, preview.drops.Count);
    }
}
