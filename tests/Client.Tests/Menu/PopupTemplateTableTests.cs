/*
 * Checks the popup config table against the popup classes that reflection finds, and shows that a
 * row's template name decides what gets built. The first test reads the shipped tables alone. The
 * next two start the menu and edit the live table in AssetBundleManager, which has to happen
 * before the popup opens. The last one checks that a waiting box, too, is named after the template
 * of its kind.
 */
using Client.Bundles;
using Client.Config.Hub;
using Client.Menu.Home.Profile;
using Client.Menu.Home.Settings;
using Client.Menu.Shop.Events;
using Client.Tests.Config;
using Client.Tests.Startup;

namespace Client.Tests.Menu;

/// <summary>The popup template table names the template each popup of the menu is built as.</summary>
public sealed class PopupTemplateTableTests : StartupTest
{
    private static readonly Type[] PopupFamilies = [typeof(MenuPopup), typeof(EventPopup)];

    // The shop's overlays that stand on no popup base of their own.
    private static readonly Type[] Overlays = [typeof(Client.Menu.Shop.PNewPlayerProgress), typeof(Client.Menu.Shop.PNewPlayerGift), typeof(Client.Menu.Shop.RewardSeasonEnd)];

    /// <summary>
    /// Each StackedPanel&lt;T&gt; is a type of its own, so the open generic definition is compared.
    /// Only the direct base is looked at: a class two steps below StackedPanel does not match here.
    /// </summary>
    private static bool IsStackedPanel(Type t) =>
        t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(Client.Foundation.UI.Popups.StackedPanel<>);

    /// <summary>
    /// Searches the assembly that holds MenuPopup. Abstract classes are skipped because no popup
    /// can be built from them, while a family's descendants count at any depth.
    /// </summary>
    private static IEnumerable<Type> ShippedPopupClasses() =>
        typeof(MenuPopup).Assembly.GetTypes().Where(t => !t.IsAbstract && (PopupFamilies.Any(f => f.IsAssignableFrom(t)) || IsStackedPanel(t) || Overlays.Contains(t)));

    [Fact]
    public void EveryPopupOfTheMenuHasARowAndEveryRowNamesAPopupOfTheMenu()
    {
        var rows = ConfigTables.Load(ShippedContent.Tables).popupPrefabConfig.popupItemCfgs.Select(r => r.typeName).ToList();
        var classes = ShippedPopupClasses().Select(t => t.Name).ToList();

        // The difference is taken both ways: first classes lacking a row, then rows whose class is
        // gone. Simple names are compared, without the namespace.
        Assert.Empty(classes.Except(rows));
        Assert.Empty(rows.Except(classes));
    }

    [Fact]
    public void TheSettingsOpenAsTheTemplateTheirRowNames()
    {
        var driver = AtMenuWithBattle();
        var rows = AssetBundleManager.Instance.popupPrefabConfig!.popupItemCfgs;
        // The row is swapped in place before the settings open. The new name then shows in the
        // canvas, OptionsCanvas, and in the panel below it, Options.
        rows[rows.FindIndex(r => r.typeName == nameof(SettingManager))] = new PopupItemCfg(nameof(SettingManager), "Options");

        HomeProfile.OpenSettings(driver);

        Assert.True(driver.Exists("OptionsCanvas/Backdrop/Options/Close"));
        Assert.False(driver.Exists("SettingsCanvas"));
    }

    [Fact]
    public void APopupWithoutARowFailsNamingItsClass()
    {
        AtMenuWithBattle();
        AssetBundleManager.Instance.popupPrefabConfig!.popupItemCfgs.RemoveAll(r => r.typeName == nameof(PUGiftCode));

        // With its row removed, the popup must fail on opening and name the class, so that a
        // forgotten row is easy to trace.
        var e = Assert.Throws<KeyNotFoundException>(() => PUGiftCode.Show());

        Assert.Equal("Popup prefab config don't have config: PUGiftCode", e.Message);
    }

    [Fact]
    public void AWaitingBoxStandsAsTheBoxTemplateItsKindIsGiven()
    {
        AtMenuWithBattle();
        var boxes = Client.Menu.Home.BoxMgr.Build(Engine.UI.UiFactory.Canvas("Boxes").transform, 136f, Engine.Vector2.zero);

        var box = boxes.SpawnBattleBox((int)Client.Foundation.Util.BoxType.BRONZE_BOX)!;

        Assert.Equal("boxes/bronze_box", box.gameObject.name);
    }
}
