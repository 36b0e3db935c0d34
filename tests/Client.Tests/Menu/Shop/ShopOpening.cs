using Client.Menu.Shop;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>How the tests reach the shop tab of the started menu.</summary>
public static class ShopOpening
{
    public static ShopManager Open(UiDriver driver)
    {
        var root = GameObject.Find("MenuGame")!;
        var canvas = UiFactory.Canvas("ShopCanvas", sortingOrder: 20);
        canvas.transform.SetParent(root.transform, false);
        var shop = ShopManager.Build(canvas.transform);
        shop.OnShowTab();
        driver.Frames(1);
        return shop;
    }
}
