/*
 * Looks up popup templates by class name in the shipped popups table, loaded once for the class.
 */
using Client.Config.Hub;
using Client.Config.Modes;

namespace Client.Tests.Config.Hub;

public class PopupPrefabConfigTests
{
    private static readonly PopupPrefabConfig Shipped = ConfigTables.Load(ShippedContent.Tables).popupPrefabConfig;

    [Fact]
    public void APopupClassFindsItsTemplateByExactName()
    {
        // The key is the class name, and the template's name may differ from it; a name that is
        // not a key throws.
        Assert.Equal("Settings", Shipped.GetPopupABName("SettingManager"));
        Assert.Throws<KeyNotFoundException>(() => Shipped.GetPopupABName("settingspopup"));
    }

    [Fact]
    public void AClassWithoutATemplateFailsNamingIt()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Shipped.GetPopupABName("PUNowhere"));

        Assert.Equal("Popup prefab config don't have config: PUNowhere", e.Message);
    }
}
