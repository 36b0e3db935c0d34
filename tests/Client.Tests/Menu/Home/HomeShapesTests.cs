/*
 * Measures where the home's cards really land on screen once the game has run from the logo scene
 * to the menu in windows of four shapes. Screen rectangles are taken after a forced layout pass,
 * then checked against the window and against each other. The same run ends on the Heroes tab,
 * where the wallet gets the window check alone.
 */
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The home tab through the real start in windows of other shapes than the layout's own.</summary>
public sealed class HomeShapesTests : StartupTest
{
    private static readonly string[] Cards =
    [
        "ProfileCard", "DailyQuests", "HeroInUse", "HeroCard", "GameMode", "HomeSettings", "SideBarButton", "League",
        "BattleKeyButton", "SeasonReward", "PigGKeyButton", "AdGiftButton", "Play",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 1000)]
    [InlineData(1600, 500)]
    public void NoTwoHomeCardsOverlapAndEachAndTheHeroesWalletStayInsideTheWindow(int width, int height)
    {
        Restart(width, height);
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
        driver.Seconds(1f);
        UiSystem.Current.UpdateLayout();

        var shown = Cards.Where(driver.Exists).Select(n => (Name: n, Rect: RectTransformUtility.ScreenRectOf((RectTransform)driver.Find(n).transform))).ToList();
        // The filter above drops cards that are absent, so without this floor a nearly empty home
        // would pass the checks below. Up to three of the thirteen names may be missing, and the
        // message lists those found.
        Assert.True(shown.Count >= 10, string.Join(", ", shown.Select(s => s.Name)));
        var window = new Rect(0f, 0f, width, height);
        foreach (var (name, rect) in shown)
            Assert.True(rect.xMin >= window.xMin - 1f && rect.xMax <= window.xMax + 1f && rect.yMin >= window.yMin - 1f && rect.yMax <= window.yMax + 1f, $"{name} {rect} leaves the {width}x{height} window");
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i].Rect, shown[j].Rect);
                // Two cards overlap when their shared span exceeds one unit on both axes. Spans of
                // x 0 to 100 and 99.5 to 200 share 0.5, so cards that merely touch or round into
                // each other pass.
                var overlap = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > 1f;
                Assert.False(overlap, $"{shown[i].Name} {a} and {shown[j].Name} {b} overlap at {width}x{height}");
            }
        }

        // the Heroes tab's wallet, on the collection's own canvas, stays inside the window too
        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        UiSystem.Current.UpdateLayout();
        var wallet = RectTransformUtility.ScreenRectOf((RectTransform)driver.Find("CollectionWallet").transform);
        Assert.True(wallet.xMin >= -1f && wallet.xMax <= width + 1f && wallet.yMin >= -1f && wallet.yMax <= height + 1f, $"the wallet {wallet} leaves the {width}x{height} window");
    }
}
