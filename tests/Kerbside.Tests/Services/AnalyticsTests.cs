/*
 * Checks how game events raised on the bus end up as lines in the analytics file, written by three
 * services named app, events and metrics. Written empties the file, raises an event and returns
 * the new lines sorted by service, so a test can compare them as plain text. The game is started
 * afresh for each test, because xUnit creates the class anew, and Dispose ends it.
 */
namespace Kerbside.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    readonly Playthrough play = Playthrough.InLobby();

    static GameEventManager Bus => GameEventManager.instance;
    static string FilePath => Path.Combine(Platform.PlayerFolder, AnalyticsFile.FileName);

    public void Dispose() => play.Dispose();

    [Fact]
    public void EachServiceGetsAnEventInItsOwnShape()
    {
        // One event takes three shapes: app writes the currency by name, events writes it as a
        // number, and metrics turns it into an ad event of its own.
        Assert.Equal(
            [
                """app view_rewarded_ad {"Currency":"Gems","AdSDKName":"sdk","AdPlacementId":"Store"}""",
                """events view_rewarded_ad {"Currency":2,"AdSDKName":"sdk","AdPlacementId":"Store"}""",
                """metrics ad {"action":"Show","type":"RewardedVideo","sdkName":"sdk","placement":"Store"}""",
            ],
            Written(() => Bus.TriggerViewRewardedAdEvent(PriceCurrency.Gems, "sdk", "Store")));
        Assert.Contains(
            """metrics progression {"status":"Complete","level":"a","score":7}""",
            Written(() => Bus.TriggerLevelCompleteEvent("a", "1", 2, 1.5, 7)));

        var episode = Info.presetEpisodes[1];
        Assert.Contains(
            $$"""metrics resource {"flow":"Sink","currency":"gems","amount":37,"itemType":"episode","itemId":"{{episode.id}}"}""",
            Written(() => Bus.TriggerUnlockEpisodeEvent(episode, new(PriceCurrency.Gems, 37))));
        // This event is for the game alone, so no service may write a line.
        Assert.Empty(Written(Bus.TriggerCarAbductedByUfoEvent));
    }

    /// <summary>
    /// Both events carry only a booster id that does not exist. The app service takes either,
    /// events takes only the purchase, and metrics takes neither.
    /// </summary>
    [Theory]
    [InlineData(GameEvent.EventType.LevelStart, "app")]
    [InlineData(GameEvent.EventType.BuyBooster, "app events")]
    public void AnEventThatLacksWhatAServiceNeedsStillReachesTheOthers(GameEvent.EventType kind, string services)
    {
        play.ExpectError("event(level_start) has invalid params");
        var lines = Written(() => Bus.RegisterEvent(new(kind, new() { [GameEventFields.BoosterId] = "unknown" })));

        Assert.Equal(services.Split(' '), lines.Select(line => line.Split(' ')[0]));
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsAWarningForEachService()
    {
        File.Delete(FilePath);
        // A folder under the file's name makes every attempt to write fail, on any platform.
        Directory.CreateDirectory(FilePath);
        Bus.TriggerRateAppEvent(5);

        Assert.Equal(3, play.Messages.Count(message => message.Text.EndsWith("Fail to log event rate_app")));
    }

    static List<string> Written(Action raise)
    {
        File.WriteAllText(FilePath, "");
        raise();
        // The search for a brace starts at 1 to skip the one that opens the line, and the last
        // character is the one that closes it. What remains is the inner object exactly as
        // written, so the order of its fields is checked too.
        return
        [
            .. from line in File.ReadLines(FilePath)
               let json = JsonNode.Parse(line)
               orderby json["service"].AsText
               select $"{json["service"].AsText} {json["event"].AsText} {line[line.IndexOf('{', 1)..^1]}",
        ];
    }
}
