namespace Architecture.Tests.Fixtures.Client.Menu.Home;

/// <summary>A home that opens a shop popup by its type, as a home must not: the shop builds after it.</summary>
public static class HomeThatOpensTheShop
{
    public static void OnClickSeasonChip() => Shop.ShopPopup.Show();
}
