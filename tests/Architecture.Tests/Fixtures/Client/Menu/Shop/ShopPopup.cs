using Architecture.Tests.Fixtures.Client.Menu.Home;

namespace Architecture.Tests.Fixtures.Client.Menu.Shop;

/// <summary>A shop popup that uses the home, as it may; with the home's use of it the two close a circle.</summary>
public static class ShopPopup
{
    public static void Show() => HomeLookOfTheFixture.Use();
}
