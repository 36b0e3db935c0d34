/*
 * Checks gift codes from both ends: the admin command that authors them and the claimGiftCode
 * function that pays them out. Admin runs the service's own assembly as a separate process on the
 * folder the running service uses, so a code it adds must become claimable without a restart.
 * Claim then calls the running service over HTTP. Tests author first and claim afterwards, and
 * compare exit codes, error text and reply codes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace AccountService.Tests;

public sealed class GiftCodeTests : ServiceTest
{
    private Task<JsonObject> Claim(string code, string player) =>
        _service.CallAsync("claimGiftCode", new JsonObject { ["code"] = code, ["playerId"] = player, ["isDev"] = false });

    /// <summary>Runs the built service's admin command on the running service's folder.</summary>
    private async Task<(int Exit, string Output, string Error)> Admin(params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be false. ArgumentList passes each
        // argument whole, so a folder path with spaces needs no quoting.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(AccountServiceApp).Assembly.Location);
        start.ArgumentList.Add("add-gift-code");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_service.Folder);
        using var process = Process.Start(start)!;
        // Both reads start before the wait. If they came after it, a child that filled one of the
        // pipes would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // If the command hangs, the wait ends after two minutes with a cancellation exception
        // instead of stalling the test run.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(guard.Token);
        return (process.ExitCode, await output, await error);
    }

    [Fact]
    public async Task ACodeTheAdminAuthoredGrantsOncePerAccountAndIsRefusedTheSecondTime()
    {
        var (exit, output, _) = await Admin("SPRING2027ab", "--coin", "100", "--gem", "5");
        Assert.Equal(0, exit);
        Assert.Contains("SPRING2027ab", output, StringComparison.Ordinal);

        var first = await Claim("SPRING2027ab", "player-1");
        Assert.Equal(0, ServiceFixture.Code(first));
        // No ticket option was given to the command, so the reply must still carry a ticket
        // amount, and it must be 0.
        Assert.Equal((100, 5, 0), (first["coin"]!.GetValue<int>(), first["gem"]!.GetValue<int>(), first["ticket"]!.GetValue<int>()));
        Assert.Equal(GiftCodes.AlreadyClaimed, ServiceFixture.Code(await Claim("SPRING2027ab", "player-1")));
        Assert.Equal(0, ServiceFixture.Code(await Claim("SPRING2027ab", "player-2")));
    }

    /// <summary>
    /// The first two rows are well formed but unknown; the second differs from the authored code
    /// only in letter case, so lookup is case-sensitive. The last two break the form, one by length
    /// and one by its exclamation mark, and the reply names the offending field.
    /// </summary>
    [Theory]
    [InlineData("NOSUCHCODE12", GiftCodes.NotFound, null)]
    [InlineData("spring2027AB", GiftCodes.NotFound, null)]
    [InlineData("SHORT", Reply.BadArgument, "code")]
    [InlineData("SPRING2027a!", Reply.BadArgument, "code")]
    public async Task AnUnknownOrMalformedCodeGrantsNothing(string code, int expected, string? field)
    {
        await Admin("SPRING2027ab", "--gem", "5");

        var reply = await Claim(code, "player-1");

        Assert.Equal(expected, ServiceFixture.Code(reply));
        Assert.Equal(field, reply["field"]?.GetValue<string>());
        Assert.Null(reply["gem"]);
    }

    [Fact]
    public async Task AClaimWithoutAPlayerIdIsRefusedAndLeavesTheCodeClaimable()
    {
        await Admin("SPRING2027ab", "--ticket", "2");

        Assert.Equal("playerId", (await _service.CallAsync("claimGiftCode", new JsonObject { ["code"] = "SPRING2027ab" }))["field"]!.GetValue<string>());
        // The same code is claimed after the refusal, which shows that a refused claim uses
        // nothing up.
        Assert.Equal(0, ServiceFixture.Code(await Claim("SPRING2027ab", "player-1")));
    }

    /// <summary>
    /// The first code has eleven characters, one fewer than the valid twelve; the other rows have a
    /// valid code but an amount that is not positive.
    /// </summary>
    [Theory]
    [InlineData("SPRING2027a", "--gem", "5")]
    [InlineData("SPRING2027ab", "--gem", "-5")]
    [InlineData("SPRING2027ab", "--gem", "0")]
    public async Task TheAdminCommandRefusesACodeOfTheWrongFormOrAnEmptyGrant(string code, string option, string amount)
    {
        var (exit, _, error) = await Admin(code, option, amount);

        Assert.Equal(2, exit);
        Assert.StartsWith("kestrivane-accounts: add-gift-code: ", error, StringComparison.Ordinal);
        Assert.Equal(GiftCodes.NotFound, ServiceFixture.Code(await Claim("SPRING2027ab", "player-1")));
    }
}
