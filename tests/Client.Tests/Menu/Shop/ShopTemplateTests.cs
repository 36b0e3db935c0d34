/*
 * Boots the client to the menu, opens the shop and checks its sections and cards against the
 * templates they are copied from. OpenShop comes first in each test, because the static template
 * dictionary, the popup table and the loaded bundles are read straight afterwards. The tests then
 * work from the shown sections back to the kept templates, or from the table forward to the bundle
 * and a fresh copy.
 */
using Client.Bundles;
using Client.Config.Hub;
using Client.Config.Shop;
using Client.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The shop's sections come from the menu popup bundle's templates, looked up once a kind and forgotten with the menu bundles.</summary>
public sealed class ShopTemplateTests : StartupTest
{
    private ShopManager OpenShop()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var shop = ShopOpening.Open(new UiDriver(Host));
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        return shop;
    }

    [Fact]
    public void EverySectionOfTheShownShopIsACopyOfItsKindsTemplateKeptUntilTheMenuBundlesGo()
    {
        var shop = OpenShop();

        var kinds = shop.arrayStaticPack.Select(s => s.Type).Distinct().ToList();
        Assert.Contains(ShopPackType.DAILY_DEAL_PACK, kinds);
        foreach (var kind in kinds)
        {
            Assert.True(ShopManager.dicPackPrefabs.TryGetValue(kind, out var template), $"no template kept for {kind}");
            Assert.Same(template, ShopManager.GetPackPrefab(kind));
            Assert.Equal(ShopSectionTemplates.TemplateName(kind), template.name);
        }
        // Looks for each section's own transform among the kept templates, so a template shown
        // directly instead of being copied fails here.
        Assert.All(shop.arrayStaticPack, s => Assert.DoesNotContain(s.transform, ShopManager.dicPackPrefabs.Values));

        AssetBundleManager.Instance.UnloadMenuBundles();

        Assert.Empty(ShopManager.dicPackPrefabs);
    }

    [Fact]
    public void AKindThePopupTableHasNoTemplateForFailsByTheKindsName()
    {
        OpenShop();

        // The shop is already open, so the lookup fails for want of an entry for this kind, not
        // because the table has yet to load.
        var failure = Assert.Throws<KeyNotFoundException>(() => ShopManager.GetPackPrefab(ShopPackType.FLASH_SALE_PACK));

        Assert.Equal("Shop pack item prefab config don't have config: FLASH_SALE_PACK", failure.Message);
    }

    [Fact]
    public void TheShippedPopupTableNamesABundledTemplateForEveryKindOfSectionTheShopMakes()
    {
        OpenShop();
        var table = AssetBundleManager.Instance.popupPrefabConfig!;
        // Single also requires that exactly one loaded bundle has this name.
        var bundle = AssetBundle.GetAllLoadedAssetBundles().Single(b => b.name == "menu/menupopup");

        // Each kind is followed through name, bundle and copy; comparing the copy's Type catches a
        // table row that names another kind's template.
        Assert.All(ShopSectionTemplates.Kinds, kind =>
        {
            var name = table.GetShopPackABName(kind);
            Assert.True(bundle.Contains(name), $"{kind}: the menu popup bundle holds no '{name}'");
            Assert.Equal(kind, Engine.Object.Instantiate(ShopManager.GetPackPrefab(kind).gameObject).GetComponent<ShopContentBase>()!.Type);
        });
    }

    [Fact]
    public void EveryItemOfTheShownShopIsACopyOfABlankCardOwnedByItsSectionAndTheBlankStaysBlank()
    {
        var shop = OpenShop();

        var items = shop.arrayStaticPack.SelectMany(s => s.listItems.OfType<ShopItemView>().Select(v => (Section: s, View: v))).ToList();
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.Same(i.Section, i.View.PackManager));
        Assert.All(items, i => Assert.NotNull(i.View.Picture));
        // Fetched after the shop has filled its cards, so a picture or name written to the blank
        // instead of a copy would show up here.
        var blank = ShopItemTemplates.Get<ShopItemView>();
        Assert.Null(blank.transform.Find("Content/Picture"));
        Assert.Equal("", blank.NameText);
    }
}
