/*
 * Checks what happens when code uses a hook that nobody assigned, under both settings of
 * Unwired.Strict. The Unassigned table pairs a hook's name with an action that uses it, and feeds
 * one theory for the throwing mode and one for the logging mode. The remaining tests cover the
 * answers an unassigned hook still gives and the case where a hook is assigned.
 */
using Client.Foundation;
using Client.Foundation.Core;
using Engine;

namespace Client.Tests.Foundation.Core;

/// <summary>A hook nobody assigned fails by name: at once in tests and development runs, once on the log in a player's run.</summary>
// Turns a player's run lenient through a process-wide switch, which every other test reads.
[Collection(ProcessWide.Name)]
public sealed class UnwiredTests : IDisposable
{
    private readonly EngineHost _host;

    /// <summary>
    /// Resets by hand instead of inheriting FoundationTest, whose constructor installs a root; the
    /// ClientRoot.Find row needs a run in which none was placed.
    /// </summary>
    public UnwiredTests()
    {
        _host = EngineHost.Reset();
        FoundationStatics.ResetAll();
    }

    public void Dispose()
    {
        // A value left at false would make later tests log an unassigned hook where they should
        // throw.
        Unwired.Strict = true;
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    public static TheoryData<string, Action> Unassigned => new()
    {
        { "ClientRoot.Find", () => ClientRoot.Find() },
        { "ClientServices.MoveToShop", () => new ClientServices().MoveToShop("BUY_GEM_PACK") },
        { "ClientServices.SetActiveTopBarCurrency", () => new ClientServices().SetActiveTopBarCurrency(true) },
        { "StartupScenes.MenuHome", () => new Client.Startup.StartupScenes().MenuHome(new GameObject("Menu")) },
        { "ClientServices.RegisterAction", () => new ClientServices().RegisterAction(() => { }) },
        { "PlayerDataContext.Reports", () => new Client.PlayerData.PlayerDataContext().Reports.DoQuest("WIN", "NONE", 1) },
        { "PlayerDataContext.ShowUnlock", () => new Client.PlayerData.PlayerDataContext().ShowUnlock(true, null!, () => { }) },
        { "BattleEndAds.OnGameOver", () => Client.BattleEnd.BattleEndAds.OnGameOver!() },
    };

    [Theory]
    [MemberData(nameof(Unassigned))]
    public void InATestOrADevelopmentRunAnUnassignedHookThrowsWithItsName(string hook, Action use)
    {
        var thrown = Assert.Throws<UnwiredHookException>(use);

        Assert.Equal(hook, thrown.Hook);
        Assert.StartsWith(hook + " was never assigned", thrown.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Unassigned))]
    public void InAPlayersRunAnUnassignedHookWritesOneErrorLineWithItsNameAndTheGameGoesOn(string hook, Action use)
    {
        Unwired.Strict = false;

        // Used twice to prove the limit of one line. The ClientServices rows build a new object
        // per use, so the limit goes by hook name and not by instance.
        use();
        use();

        Assert.Single(_host.Log.Entries, e => e.Type == LogType.Error && e.Message.StartsWith(hook + " was never assigned", StringComparison.Ordinal));
    }

    [Fact]
    public void InAPlayersRunAnUnassignedHookStillGivesItsSoundAnswer()
    {
        Unwired.Strict = false;
        var ran = 0;

        // The unassigned RegisterAction still runs the action it is handed, so ran goes from 0 to
        // 1.
        new ClientServices().RegisterAction(() => ran++);
        var coins = new ClientServices().Wallet.Coins;

        Assert.Equal(1, ran);
        Assert.Equal(new LocalWallet().Coins, coins);
        Assert.True(Unwired.IsUnwiredService(new ClientServices().Wallet));
    }

    [Fact]
    public void AnAssignedHookAndAPlacedRootAnswerWithoutAFailure()
    {
        var shop = new List<string>();
        ClientRoot.Install(new ClientServices { MoveToShop = shop.Add });

        ClientRoot.Find().MoveToShop("BUY_GEM_PACK");

        Assert.Equal(["BUY_GEM_PACK"], shop);
        Assert.False(Unwired.IsUnwired(ClientRoot.Find().MoveToShop));
        // Placing a root does not wire its other hooks: only MoveToShop was given here.
        Assert.True(Unwired.IsUnwired(ClientRoot.Find().SetActiveTopBarCurrency));
    }
}
