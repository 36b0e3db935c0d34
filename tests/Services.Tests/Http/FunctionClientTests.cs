/*
 * Checks how the function client reports trouble: connection failures and timeouts come back as a
 * reply marked as a network error, while a bad function name or base address throws
 * ArgumentException. The network tests use only the loopback address.
 */
using System.Net;
using System.Net.Sockets;
using Services.Http;

namespace Services.Tests.Http;

public sealed class FunctionClientTests
{
    [Fact]
    public async Task AClosedPortIsANetworkError()
    {
        var port = FreePort();
        using var client = new FunctionClient(new Uri($"http://127.0.0.1:{port}/"));

        var reply = await client.CallAsync("login", "{}");

        Assert.True(reply.IsNetworkError);
    }

    [Fact]
    public async Task AServiceThatNeverAnswersTimesOutAsANetworkError()
    {
        // The listener is started but never accepts or answers, so the call can end only through
        // the 300 ms limit.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var client = new FunctionClient(new Uri($"http://127.0.0.1:{port}/"), TimeSpan.FromMilliseconds(300));

        var reply = await client.CallAsync("login", "{}");

        Assert.True(reply.IsNetworkError);
    }

    [Theory]
    [InlineData("../admin")]
    [InlineData("login?x=1")]
    [InlineData("")]
    public async Task AFunctionNameThatIsNotPlainIsRefused(string name)
    {
        using var client = new FunctionClient(new Uri("http://127.0.0.1:1/"));

        await Assert.ThrowsAsync<ArgumentException>(() => client.CallAsync(name, "{}"));
    }

    [Fact]
    public void AnAddressThatIsNotWebIsRefused() =>
        Assert.Throws<ArgumentException>(() => new FunctionClient(new Uri("file:///tmp/x")));

    /// <summary>
    /// Port 0 lets the system pick a port. The number is read before the probe is disposed, which
    /// closes the port again.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
