/*
 * Tests the account client over loopback HTTP against a running account service, a silent socket
 * or no address. Manager() points the shared instance at one of these and at the recording host;
 * Await() sends a request and steps engine frames until its callback has run. An e-mail must be
 * registered, then verified with the code the service issued, before it can be linked. The tests
 * keep to that order or break it on purpose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.Tests.Foundation;
using Engine;
using Kestrivane.Testing;

namespace Client.Tests.PlayerData.Cloud;

public sealed class VexmoraIdManagerTests : FoundationTest
{
    private const string Email = "ana@example.org";
    private readonly FakeAccountServiceHost _host = new();

    private VexmoraIdManager Manager(Uri? address, TimeSpan? timeout = null)
    {
        // The instance is shared, so address, host and timeout are set anew for the test.
        var manager = VexmoraIdManager.Instance;
        manager.Configure(address, _host, timeout);
        return manager;
    }

    /// <summary>Steps frames until the reply arrives; the service answers on loopback in real time.</summary>
    private FunctionDataReturn Await(Action<Action<FunctionDataReturn>> request)
    {
        FunctionDataReturn? reply = null;
        request(r => reply = r);
        // A wall-clock limit, since the reply depends on real network time and not on the engine's
        // frame time.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (reply is null && DateTime.UtcNow < deadline)
        {
            Host.Step(1.0 / 60.0);
            Thread.Sleep(1);
        }
        // Throwing names the missing callback here, where a null reply would fail later and less
        // clearly.
        return reply ?? throw new TimeoutException("no callback");
    }

    [Fact]
    public void TheEmailFlowLinksOnTheFirstDeviceAndSignsInOnTheSecond() => OnThisThread.Run(async () =>
    {
        await using var service = await RunningAccountService.StartAsync();
        var manager = Manager(service.Address);

        Await(cb => manager.RegisterFunction(Email, cb));
        var first = Await(cb => manager.VerifyFunction(Email, service.LastCode(Email), cb));
        // The same reply is handled twice, with backend sign-in off and then on. The whole test
        // expects one tutorial, one link and one sign-in, so a repeat of any would fail the
        // counts.
        manager.VerifyCallback(first);
        _host.IsBackendAuthenSuccess = true;
        manager.VerifyCallback(first);
        var linked = Await(cb => manager.UpdateAccountFunction(Email, Email, "GENERATED19CHARSXXX", cb));
        // The same manager now plays the second device. The e-mail is linked by this point, so
        // handling the verify reply must sign in with the password stored above.
        Await(cb => manager.LoginFunction(Email, cb));
        var second = Await(cb => manager.VerifyFunction(Email, service.LastCode(Email), cb));
        manager.VerifyCallback(second);

        Assert.Equal(0, first.errorCode);
        Assert.Equal(0, linked.errorCode);
        Assert.Equal(1, _host.TutorialsShown);
        Assert.Equal([Email], _host.Linked);
        Assert.Equal(Email, _host.SignedIn.Single().userName);
        Assert.Equal("GENERATED19CHARSXXX", _host.SignedIn.Single().password);
    });

    /// <summary>
    /// Linking needs a successful verify of this e-mail by this client, and each row misses part of
    /// that. "none" matches no case and goes straight to the link request.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("other e-mail")]
    [InlineData("other client")]
    [InlineData("wrong code")]
    public void ALinkWithoutThisDevicesVerifyOfTheEmailIsRefusedAsNotVerified(string verify) => OnThisThread.Run(async () =>
    {
        await using var service = await RunningAccountService.StartAsync();
        var manager = Manager(service.Address);
        Await(cb => manager.RegisterFunction(Email, cb));
        // Registered in each row so that the "other e-mail" case has a code to verify.
        Await(cb => manager.RegisterFunction("bo@example.org", cb));
        switch (verify)
        {
            case "other e-mail":
                Await(cb => manager.VerifyFunction("bo@example.org", service.LastCode("bo@example.org"), cb));
                break;
            case "other client":
                using (var other = new HttpClient())
                {
                    var body = VexmoraIdManager.Body(new JsonObject { ["email"] = Email, ["code"] = service.LastCode(Email), ["gameId"] = 2 });
                    // Synchronously: the engine runs on this thread.
                    using var answer = other.Send(new HttpRequestMessage(HttpMethod.Post, new Uri(service.Address, "verify")) { Content = new StringContent(body) });
                    // Proves that the other client's verify succeeded; otherwise the refusal below
                    // would say nothing about who verified.
                    Assert.Contains("\"errorCode\":0", new StreamReader(answer.Content.ReadAsStream()).ReadToEnd(), StringComparison.Ordinal);
                }
                break;
            case "wrong code":
                // Adding one gives a code that differs from the real one, and the modulo keeps it
                // below a million: 999999 becomes 0.
                Await(cb => manager.VerifyFunction(Email, (service.LastCode(Email) + 1) % 1_000_000, cb));
                break;
        }

        var reply = Await(cb => manager.UpdateAccountFunction(Email, Email, "GENERATED19CHARSXXX", cb));

        Assert.Equal(FunctionDataReturn.LinkNotVerified, reply.errorCode);
        // Asks the service itself, because an error reply alone does not prove that nothing was
        // stored.
        Assert.False(service.IsLinked(Email));
    });

    [Fact]
    public void AServiceErrorReachesTheCallerWithItsMessage() => OnThisThread.Run(async () =>
    {
        await using var service = await RunningAccountService.StartAsync();

        var reply = Await(cb => Manager(service.Address).LoginFunction("nobody@example.org", cb));

        Assert.True(reply.errorCode < 0);
        Assert.NotEmpty(reply.msg);
    });

    [Fact]
    public void WithoutAnAddressEveryRequestAnswersNoNetwork() =>
        Assert.Equal(FunctionDataReturn.NetworkError, Await(cb => Manager(null).RegisterFunction(Email, cb)).errorCode);

    [Fact]
    public void AServiceThatNeverAnswersTimesOutAsNoNetwork()
    {
        // Port 0 lets the system pick a free port. Nothing accepts on the listener, so a
        // connection can open but no answer comes, and the 300 ms timeout has to end the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = new Uri($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/");

        var reply = Await(cb => Manager(address, TimeSpan.FromMilliseconds(300)).RegisterFunction(Email, cb));

        Assert.Equal(FunctionDataReturn.NetworkError, reply.errorCode);
    }

    [Fact]
    public void TheLinkTakesTheEmailOfTheVerifyReplyBeingHandled()
    {
        var manager = Manager(null);
        string? seenInFirst = null;

        // The field is read inside the callback, before cb ends the wait, because the next request
        // replaces it. Without an address the request fails, yet the e-mail must already be set.
        Await(cb => manager.VerifyFunction("first@example.org", 1, r => { seenInFirst = manager.email; cb(r); }));
        Await(cb => manager.VerifyFunction("second@example.org", 1, cb));

        Assert.Equal("first@example.org", seenInFirst);
        Assert.Equal("second@example.org", manager.email);
    }

    [Fact]
    public void LogoutOnlySaysTheFeatureIsLocked()
    {
        Manager(null).Logout();

        Assert.Equal(["This feature is lock"], _host.Notices);
        Assert.Empty(_host.Linked);
    }

    [Fact]
    public void AVideoLinkOfAnotherSiteSendsNothingAndNeverCallsBack()
    {
        var called = false;
        Manager(null).SubmitVideoLinks("https://elsewhere.test/watch?v=abc", _ => called = true);
        // Ten frames give a deferred callback time to arrive. Await would not do here, as it
        // throws when no reply comes.
        for (var i = 0; i < 10; i++)
            Host.Step(1.0 / 60.0);

        Assert.False(called);
    }
}
