using Client.Menu.Home;
using Client.Tests.Foundation;

namespace Client.Tests.Menu.Home;

/// <summary>The home reaches the collection's and the shop's pages only through what their installs hand in; a game put together without one fails naming it.</summary>
public sealed class HomeSlotsTests : FoundationTest
{
    [Theory]
    [InlineData(HomeTabs.HeroTab, "CollectionInstall.Wire")]
    [InlineData(HomeTabs.SkillTab, "CollectionInstall.Wire")]
    [InlineData(HomeTabs.ShopTab, "ShopInstall.Wire")]
    [InlineData(HomeTabs.EventTab, "ShopInstall.Wire")]
    public void ATabWhosePageNoInstallHandedInFailsNamingTheInstall(int tab, string install)
    {
        var failure = Assert.Throws<InvalidOperationException>(() => HomeTabs.Build(new HomeTabSlot(null!, tab, null!)));

        Assert.Contains(install, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AHomeWithoutTheShopsPiecesFailsNamingTheShopsInstall()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => HomeShop.Pieces);

        Assert.Contains("ShopInstall.Wire", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(HomeTabs.HomeTab)]
    [InlineData(-1)]
    [InlineData(HomeTabs.Count)]
    public void OnlyTheLaterTabsTakeAPage(int tab) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => HomeTabs.Fill(tab, _ => null!));
}
