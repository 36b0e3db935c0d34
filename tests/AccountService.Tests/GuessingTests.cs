/*
 * Checks how the service limits code guessing and code requests, per email and per client. Wrong
 * guesses are counted across codes, so asking for a new code must not buy more tries, and reaching
 * the limit locks the email out for a while. WrongGuessesTaken plays a persistent guesser by
 * alternating RequestCode and Guess until the service refuses, and several tests use it just to
 * reach the locked state. Expected counts come from the options' defaults, and windows are crossed
 * by advancing the fake clock.
 */
using System.Text.Json.Nodes;

namespace AccountService.Tests;

public sealed class GuessingTests : ServiceTest
{
    private const string Email = "ana@example.org";
    /// <summary>
    /// Read only for its default limits. The tests hold as long as the running service uses the
    /// same values.
    /// </summary>
    private readonly AccountServiceOptions _limits = new() { DataDir = "" };

    private Task<JsonObject> Call(string function, JsonObject data) => _service.CallAsync(function, data);

    private Task<JsonObject> Guess(string email, int code) =>
        Call("verify", new JsonObject { ["email"] = email, ["code"] = code, ["gameId"] = 2 });

    /// <summary>
    /// The first request for an email must be register and later ones login, because each function
    /// refuses the other's case.
    /// </summary>
    private async Task<int> RequestCode(string email, bool first) =>
        ServiceFixture.Code(await Call(first ? "register" : "login", new JsonObject { ["email"] = email }));

    /// <summary>Guesses wrong codes, asking for a new code whenever one is spent, until the service stops taking guesses.</summary>
    private async Task<int> WrongGuessesTaken(string email)
    {
        var taken = 0;
        var first = true;
        // The cap on rounds only keeps the test from looping without end if the lock-out never
        // comes; normally a refused request ends the loop earlier.
        for (var round = 0; round < 20; round++)
        {
            if (await RequestCode(email, first) != Reply.Ok)
                break;
            first = false;
            var wrong = (_service.LastCode(email) + 1) % 1_000_000;
            // Stops at the first reply other than WrongCode, whether the code is spent or the
            // email is locked, and does not count that guess. With five tries per code, a round
            // adds at most five.
            while (ServiceFixture.Code(await Guess(email, wrong)) == Reply.WrongCode)
                taken++;
        }
        return taken;
    }

    [Fact]
    public async Task NewCodesGiveNoNewGuessesBeyondTheLimitPerEmail()
    {
        var taken = await WrongGuessesTaken(Email);

        Assert.Equal(_limits.MaxFailuresPerEmail, taken);
    }

    [Fact]
    public async Task ALockedOutEmailRefusesEvenTheRightCodeAndNewCodesUntilTheLockOutEnds()
    {
        await WrongGuessesTaken(Email);
        var refusedRequest = await Call("login", new JsonObject { ["email"] = Email });
        // Stops one minute short of the end; the later two-minute step lands one minute past it.
        // The request made while still locked must therefore not prolong the lock-out.
        _service.Clock.Advance(_limits.LockOut - TimeSpan.FromMinutes(1));
        var stillLocked = await Call("login", new JsonObject { ["email"] = Email });

        _service.Clock.Advance(TimeSpan.FromMinutes(2));
        var afterwards = await RequestCode(Email, first: false);
        var verified = await _service.VerifyWithMailedCodeAsync(Email);

        Assert.Equal(Reply.LockedOut, ServiceFixture.Code(refusedRequest));
        Assert.InRange(refusedRequest["retryAfter"]!.GetValue<long>(), 1, (long)_limits.LockOut.TotalSeconds);
        Assert.Equal(Reply.LockedOut, ServiceFixture.Code(stillLocked));
        Assert.Equal(Reply.Ok, afterwards);
        Assert.Equal(Reply.Ok, ServiceFixture.Code(verified));
    }

    [Fact]
    public async Task TheRightCodeOfANewCodeIsRefusedOnceTheWrongOnesBeforeItLockTheEmailOut()
    {
        await RequestCode(Email, first: true);
        var wrong = (_service.LastCode(Email) + 1) % 1_000_000;
        // Spends the first code completely. The second loop then makes up the rest of the email's
        // allowance on a new code, so the final guess meets the email's lock-out although its code
        // is right.
        for (var i = 0; i < _limits.MaxCodeAttempts; i++)
            await Guess(Email, wrong);
        await RequestCode(Email, first: false);
        var right = _service.LastCode(Email);
        for (var i = 0; i < _limits.MaxFailuresPerEmail - _limits.MaxCodeAttempts; i++)
            await Guess(Email, (right + 1) % 1_000_000);

        Assert.Equal(Reply.LockedOut, ServiceFixture.Code(await Guess(Email, right)));
    }

    [Fact]
    public async Task ALockOutOfOneEmailLeavesTheOthersAlone()
    {
        await WrongGuessesTaken(Email);

        Assert.Equal(Reply.Ok, await RequestCode("bo@example.org", first: true));
        Assert.Equal(Reply.Ok, ServiceFixture.Code(await _service.VerifyWithMailedCodeAsync("bo@example.org")));
    }

    [Fact]
    public async Task CodesSentToOneEmailAreLimitedPerWindow()
    {
        var answers = new List<int>();
        // The inclusive bound sends one request more than the limit, so only the last answer may
        // be a refusal.
        for (var i = 0; i <= _limits.MaxCodeRequestsPerEmail; i++)
            answers.Add(await RequestCode(Email, first: i == 0));
        // Counted before the clock moves on, because the later request succeeds and would add
        // another mail.
        var mails = Directory.GetFiles(Path.Combine(_service.Folder, "mail"), "*.eml").Length;
        _service.Clock.Advance(_limits.RequestWindow);

        var later = await RequestCode(Email, first: false);

        Assert.All(answers[..^1], a => Assert.Equal(Reply.Ok, a));
        Assert.Equal(Reply.LockedOut, answers[^1]);
        Assert.Equal(_limits.MaxCodeRequestsPerEmail, mails);
        Assert.Equal(Reply.Ok, later);
    }

    [Theory]
    [InlineData("register")]
    [InlineData("login")]
    public async Task CodeRequestsFromOneClientAreLimitedPerWindowWhateverTheEmail(string function)
    {
        var answers = new List<int>();
        // Each request uses a different address, so no per-email limit can be what stops the last
        // one.
        for (var i = 0; i <= _limits.MaxCodeRequestsPerClient; i++)
            answers.Add(ServiceFixture.Code(await Call(function, new JsonObject { ["email"] = $"p{i}@example.org" })));

        // Earlier answers are not required to be Ok, since login refuses these unknown emails.
        // Such refused requests still count toward the client's limit.
        Assert.DoesNotContain(Reply.LockedOut, answers[..^1]);
        Assert.Equal(Reply.LockedOut, answers[^1]);
    }
}
