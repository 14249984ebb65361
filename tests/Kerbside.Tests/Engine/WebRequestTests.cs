/*
 * Checks which replies and addresses a web request accepts, by stepping the rig until the request
 * is done and reading its error and text.
 */
namespace Kerbside.Tests.Engine;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData(200, "Grüße", false, true)]
    [InlineData(404, "Grüße", false, false)]
    [InlineData(200, "more than the limit", false, false)]
    [InlineData(200, "Grüße", true, false)]
    public void OnlyAWholeAndGoodReplyIsHandedOver(int status, string body, bool stalls, bool succeeds)
    {
        // The limit of 10 passes "Grüße", which is 7 bytes in UTF-8. A stalled reply arrives in
        // full but its connection stays open, so the 0.2 s timeout ends it and the text must stay
        // empty.
        using var rig = new Rig();
        using var server = new LoopbackServer { Status = status, Body = body, Stalls = stalls };

        var request = WebRequest.Get(server.Address, timeout: stalls ? 0.2f : 10, sizeLimit: 10);
        LoopbackServer.Await(rig, () => request.IsDone);

        Assert.Equal((succeeds, succeeds ? body : ""), (request.Error == null, request.Text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/hostname")]
    public void AnythingButAWebAddressFailsOnTheNextFrame(string address)
    {
        using var rig = new Rig();
        var request = WebRequest.Get(address);
        // The failure is not reported inside `Get`; it takes one step to appear.
        Assert.False(request.IsDone);

        rig.Step();
        Assert.NotNull(request.Error);
    }
}
