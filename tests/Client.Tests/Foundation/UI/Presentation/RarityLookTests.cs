/*
 * Checks how a rarity number or enum value is turned into a colour or background picture. Most
 * tests call Table first, which installs a small shop picture table and the card sprites in the
 * shared config instances, then format a bare element and read its colour or sprite name. The
 * table has deliberate gaps and a duplicate, because numbers outside it are treated differently by
 * each helper: some leave the element alone, some wrap round and some stop at the last picture.
 */
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.UI.Presentation;
using Client.Foundation.UI.Screens;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Presentation;

/// <summary>Rarity colours and backgrounds from the shop picture table.</summary>
public class RarityLookTests : FoundationTest
{
    public RarityLookTests() => InstallHubLooks();

    private static readonly Color Common = new(0.6f, 0.6f, 0.6f), Epic = new(0.6f, 0.2f, 0.9f), Legendary = new(1f, 0.7f, 0f);

    /// <summary>
    /// Most assertions compare names, so each picture gets one that says which slot it came from.
    /// </summary>
    private static Sprite Picture(string name)
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.zero);
        sprite.name = name;
        return sprite;
    }

    private static readonly Sprite[] Pinata = [Picture("pinata-common"), Picture("pinata-epic"), Picture("pinata-legendary"), Picture("pinata-none")];

    private static Image Image() => new GameObject("Card").AddComponent<Image>();

    /// <summary>
    /// Fills both config instances in one call and returns the shop table for tests that query it
    /// directly. COMMON_COLOR is listed twice, the second time as pure red.
    /// </summary>
    private ShopSpr Table()
    {
        var table = new ShopSpr
        {
            arrayColorConfig = [new(ColorType.COMMON_COLOR, Common), new(ColorType.EPIC_COLOR, Epic), new(ColorType.LEGENDARY_COLOR, Legendary),
                new(ColorType.COMMON_COLOR, Color.red)],
            arraySprConfig = [new(SprType.SPRITE_SHOP_ITEM_BG_COMMON, Picture("bg-common")), new(SprType.SPRITE_SHOP_ITEM_BG_RED, Picture("bg-red"))],
            arraySprTrimConfig = [new(SprType.SPRITE_SHOP_ITEM_BG_EPIC, Picture("bg-epic-trim"))],
            rareBackGroundPinata = Pinata,
            sprBgPuHS = [Picture("puhs-0"), Picture("puhs-1")],
        };
        GameDataConfigMenu.Instance.shopSpr = table;
        GameDataConfig.Instance.Assign(new ConfigTables { spriteConfig = new SpriteConfigs { arraySprCardBgRare = [Picture("card-0"), Picture("card-1"), Picture("card-2")] } }, "");
        return table;
    }

    /// <summary>
    /// Rarity 0 expects a red channel of 0.6, so the later duplicate with red 1 is not used. Rarity
    /// 3 is valid but has no colour in the table, which gives white.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(1, 0.6f)]
    [InlineData(3, 1f)]
    public void RarityColoursComeFromTheTableAndAMissingOneIsWhite(int rare, float red)
    {
        Table();
        var image = Image();

        UIUtil.FormatImageColorByRare(image, rare);

        Assert.Equal(red, image.color.r, 3);
    }

    /// <summary>
    /// Unlike rarity 3, whose colour is merely missing, 4 and -1 are outside the range, and the
    /// text keeps the colour it had.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void ANumberThatIsNoRarityLeavesTheColour(int rare)
    {
        Table();
        var text = new GameObject("Name").AddComponent<Text>();
        text.color = Color.green;

        UIUtil.FormatTextColorByRare(text, rare);

        Assert.Equal(Color.green, text.color);
    }

    /// <summary>
    /// The number wraps at four, so 4 gives the same picture as 0. Rarity 1 finds nothing because
    /// its background is only in the trimmed table, which this helper does not consult.
    /// </summary>
    [Theory]
    [InlineData(0, "bg-common")]
    [InlineData(3, "bg-red")]
    [InlineData(4, "bg-common")]
    [InlineData(1, null)]
    public void ShopItemBackgroundsRoundThroughTheFourFullPictures(int rare, string? picture)
    {
        Table();
        var image = Image();

        UIUtil.FormatShopItemBGByRare(image, rare);

        Assert.Equal(picture, image.sprite?.name);
    }

    /// <summary>
    /// EVENT and SPECIAL both end on the last of the four pictures, and DEFAULT has none.
    /// </summary>
    [Theory]
    [InlineData(SkinRare.COMMON, "pinata-common")]
    [InlineData(SkinRare.LEGENDARY, "pinata-legendary")]
    [InlineData(SkinRare.EVENT, "pinata-none")]
    [InlineData(SkinRare.SPECIAL, "pinata-none")]
    [InlineData(SkinRare.DEFAULT, null)]
    public void SkinBackgroundsBorrowThePinataPicturesOneRarityUp(SkinRare rare, string? picture) =>
        Assert.Equal(picture, Table().GetSprBgSkinShop(rare)?.name);

    /// <summary>
    /// These two stop at the end of their arrays instead of wrapping: 2 in an array of two gives
    /// index 1, and 7 in an array of three gives index 2.
    /// </summary>
    [Fact]
    public void PopupAndCardBackgroundsTakeTheLastPictureForAHigherRarity()
    {
        Table();
        var popup = Image();
        var card = Image();

        UIUtil.FormatBGByPuHSRare(popup, 2);
        UIUtil.FormatCardBGByRare(card, 7);

        Assert.Equal("puhs-1", popup.sprite!.name);
        Assert.Equal("card-2", card.sprite!.name);
    }

    [Fact]
    public void WithoutTheTablesTheElementsStayAsTheyAre()
    {
        var image = Image();
        // Green is used because white is what a missing colour produces, so a helper that wrote
        // its fallback here would be noticed.
        image.color = Color.green;

        UIUtil.FormatImageColorByRare(image, 1);
        UIUtil.FormatCardBGByRare(image, 1);
        UIUtil.FormatCardBGItemSaleByRare(image, Rare.EPIC);
        UIUtil.FormatImageColorByRare(null, 1);

        Assert.Equal(Color.green, image.color);
        Assert.Null(image.sprite);
    }

    [Fact]
    public void LockedFeatureImagesTakeTheDisabledMaterialWhileGrey()
    {
        var grey = new Material(Graphic.GreyscaleShader);
        GameDataConfig.Instance.Assign(new ConfigTables { spriteConfig = new SpriteConfigs { disableMat = grey } }, "");
        var image = Image();
        var locked = image.gameObject.AddComponent<LockFeature>();

        locked.GreyOutUI(true);
        Assert.Same(grey, image.material);
        // Ungreying clears the material to null, so the image no longer holds the shared disabled
        // one.
        locked.GreyOutUI(false);
        Assert.Null(image.material);
    }
}
