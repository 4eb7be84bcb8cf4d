/*
 * Fetches from a loopback server, one address per case, and checks that a fetch finishes with
 * either its text or an error that names the cause.
 */
using Hairpin.Plugins;

namespace Hairpin.Tests.Web;

public sealed class WebFetchTests
{
    [Theory]
    [InlineData("{0}/page", null)]
    [InlineData("{0}/missing", "404")]
    [InlineData("{0}/huge", "longer than 1000 bytes")]
    [InlineData("{0}/stalls", "No complete answer within")]
    [InlineData("file:///etc/hostname", "no http or https address")]
    public void A_fetch_ends_with_the_whole_body_or_with_an_error(string address, string? error)
    {
        using var server = new LoopbackServer();
        // The answers are set up before the fetch is created, since creating it is all that starts
        // it.
        server.Serve("/page", "Grüße");
        server.Serve("/huge", new byte[1001]);
        server.Serve("/stalls", new byte[10], missingBytes: 10);

        // The stalled answer promises 20 bytes and sends 10, so only the time limit can end it.
        // The wait below outlasts both limits.
        var fetch = new WebFetch(string.Format(address, server.Address), address.EndsWith("stalls") ? 0.3f : 20f, mostBytes: 1000);
        Assert.True(SpinWait.SpinUntil(() => fetch.IsDone, TimeSpan.FromSeconds(30)));

        Assert.Equal(error is null ? "Grüße" : "", fetch.Text);
        Assert.Equal(error is null, fetch.Error is null);
        Assert.Contains(error ?? "", fetch.Error ?? "");
    }
}
