/*
 * Drives the ad network by hand through Tick, so loading and playing take simulated seconds and
 * the tests do not wait. An ad goes through Initialise, Load, Show and Hidden, and the time passed
 * to Tick moves it along. The remaining tests cover the parsing of the test mode and the text form
 * of the settings.
 */
using Services.Ads;

namespace Client.Tests.Engagement;

/// <summary>The game's own ad network: its test mode and the card's rules.</summary>
[Trait("Category", "AdsCore")]
public sealed class AdNetworkTests
{
    /// <summary>
    /// One bad word refuses the whole text: Parse returns null and its message quotes the word
    /// together with its value, so the typing error can be found.
    /// </summary>
    [Theory]
    [InlineData("fail-load=2,close-early=1,display-fail=3,ad-seconds=0.5,load-seconds=0.2,auto-skip", null)]
    [InlineData("", null)]
    [InlineData("fail-load=x", "fail-load=x")]
    [InlineData("explode", "explode")]
    [InlineData("ad-seconds=0", "ad-seconds=0")]
    public void ATestModeIsReadOrRefusedNamingTheWord(string text, string? refused)
    {
        var mode = AdTestMode.Parse(text, out var problem);
        if (refused is null)
            Assert.NotNull(mode);
        else
        {
            Assert.Null(mode);
            Assert.Contains("\"" + refused + "\"", problem, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Returns a started network with one ad loaded. The empty tick lets the start finish before
    /// Load is called, and the tick of 0.2 seconds outlasts the load time of 0.1.
    /// </summary>
    private static AdNetwork Ready(string unit, AdFormat format, string mode = "load-seconds=0.1,ad-seconds=1")
    {
        var network = new AdNetwork(AdNetworkSettings.Empty, AdTestMode.Parse(mode, out _));
        network.Initialise();
        network.Tick(0f);
        network.Load(unit, format);
        network.Tick(0.2f);
        Assert.True(network.IsReady(unit));
        return network;
    }

    [Fact]
    public void ARewardedVideoPaysAtItsEndAndClosesByItself()
    {
        var network = Ready("r", AdFormat.Rewarded);
        var events = new List<string>();
        network.Rewarded += u => events.Add("rewarded");
        network.Hidden += u => events.Add("hidden");
        network.Show("r");
        network.Tick(0.5f);
        Assert.Empty(events);
        // 0.5 + 0.6 = 1.1 seconds passes the ad's length of 1. The reward has to come before the
        // closing event, so that a listener to Hidden already knows whether it was earned.
        network.Tick(0.6f);
        Assert.Equal(["rewarded", "hidden"], events);
        Assert.Null(network.Showing);
    }

    [Fact]
    public void AnInterstitialCanBeSkippedOnlyOnceItsLengthHasPlayed()
    {
        var network = Ready("i", AdFormat.Interstitial);
        var hidden = 0;
        network.Hidden += _ => hidden++;
        network.Show("i");
        Assert.False(network.Close());
        network.Tick(1.1f);
        Assert.True(network.Showing!.Finished);
        Assert.True(network.Close());
        // A tick of no length gives the network a turn to report the closing before the count is
        // read.
        network.Tick(0f);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void NothingLoadsBeforeTheNetworkHasStarted()
    {
        // Initialise is left out on purpose, and five seconds are far longer than the loads above
        // need.
        var network = new AdNetwork(AdNetworkSettings.Empty);
        network.Load("r", AdFormat.Rewarded);
        network.Tick(5f);
        Assert.False(network.IsReady("r"));
    }

    [Fact]
    public void TheSettingsNeverShowTheirValues()
    {
        // The text form must leave out the key and the unit, so settings written to a log do not
        // carry them, while the property still returns the unit.
        var settings = new AdNetworkSettings("k3y-value", "unit-a", "");
        Assert.DoesNotContain("k3y-value", settings.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("unit-a", settings.ToString(), StringComparison.Ordinal);
        Assert.Equal("unit-a", settings.RewardedUnit);
        Assert.Equal("interstitial", settings.InterstitialUnit);
    }
}
