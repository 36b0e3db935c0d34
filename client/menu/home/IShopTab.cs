namespace Client.Menu.Home;

/// <summary>The shop tab's page as the home screen drives it: refreshed when the menu shows again, scrolled to a pack.</summary>
public interface IShopTab
{
    /// <summary>The menu shows again with the shop tab open: the sections catch up with what changed meanwhile.</summary>
    void RefreshOnReturn();

    /// <summary>Scrolls to the section of a pack kind.</summary>
    void MoveToShop(string packType);
}
