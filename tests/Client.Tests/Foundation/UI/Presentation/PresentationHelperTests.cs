/*
 * Checks the helpers that dress UI elements: prices, quantities, sold-out and inactive buttons,
 * filter names, card and background looks. Each test builds its elements under a fresh canvas,
 * passes them to a UIUtil call and reads the changed component back. The helpers take pictures and
 * tuning values from shared places, GameDataConfigMenu.Instance.shopSpr and ParamMgr, so a test
 * that depends on them must fill them before the call. xUnit creates the test class anew for each
 * case, so the constructors reinstall the hub looks every time.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Config;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Engine.UI;
using Engine;

namespace Client.Tests.Foundation.UI.Presentation;

public class PresentationHelperTests : FoundationTest
{
    public PresentationHelperTests() => InstallHubLooks();

    private static Text Label() => UiFactory.Label(UiFactory.Canvas().transform, "Price", "", 20, new Vector2(200, 40));

    /// <summary>
    /// The picture called untrimmedGem is a decoy, filed as GEM_1 in the full table and as COIN_1
    /// in the trimmed one. Comparing by reference therefore fails if the helper reads the wrong
    /// table or the wrong type.
    /// </summary>
    [Fact]
    public void GemPriceShowsTheGroupedAmountBesideTheGemIcon()
    {
        var text = Label();
        var icon = UiFactory.Panel(text.transform, "Icon", new Vector2(32, 32), Color.white);
        var gem = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        var untrimmedGem = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        GameDataConfigMenu.Instance.shopSpr = new ShopSpr
        {
            arraySprConfig = [new(SprType.GEM_1, untrimmedGem)],
            arraySprTrimConfig = [new(SprType.GEM_1, gem), new(SprType.COIN_1, untrimmedGem)],
        };

        // No icon is passed, so the helper has to find the image among the label's children. The
        // leading # selects the gem and is dropped from the text, and 1500 is grouped as 1,500.
        UIUtil.SetPrice(text, "#1500", null);

        Assert.Equal("1,500", text.text);
        Assert.Same(gem, icon.sprite);
        Assert.True(icon.enabled);
        Assert.Equal(UIUtil.PriceTextX, text.transform.localPosition.x);
    }

    [Fact]
    public void UnmarkedPriceShowsItsTextWithoutIcon()
    {
        var text = Label();
        var icon = UiFactory.Panel(text.transform, "Icon", new Vector2(32, 32), Color.white);

        // Without a leading mark the text is written as it stands, the icon is switched off and
        // the label sits at x 0 instead of PriceTextX, as no room is needed for a picture.
        UIUtil.SetPrice(text, "Free", icon);

        Assert.Equal("Free", text.text);
        Assert.False(icon.enabled);
        Assert.Equal(0f, text.transform.localPosition.x);
    }

    /// <summary>
    /// Zero gives an empty text here, while SetQuantity with a colour writes X0 for the same
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "X1")]
    [InlineData(1500, "X1,500")]
    public void QuantityTextIsEmptyBelowOne(int quantity, string expected) => Assert.Equal(expected, UIUtil.QuantityText(quantity));

    [Fact]
    public void ThreeChildrenSpreadOverTheParentsHeight()
    {
        var parent = UiFactory.Rect(UiFactory.Canvas().transform, "Column", new Vector2(100, 300));
        for (var i = 0; i < 3; i++)
            UiFactory.Rect(parent, "Row" + i, new Vector2(100, 50));

        // The parent is 300 high, so three children get slots of 100 each. With the middle at 0
        // the slot centres lie at 100, 0 and -100, whatever the rows' own height of 50.
        UIUtil.AlignChildren(parent);

        Assert.Equal([100f, 0f, -100f], Enumerable.Range(0, 3).Select(i => ((RectTransform)parent.GetChild(i)).anchoredPosition.y));
    }

    [Fact]
    public void ShownGroupTakesInputOnlyOnceTheFadeHasEnded()
    {
        var group = UiFactory.Canvas().gameObject.AddComponent<CanvasGroup>();

        UIUtil.Show(group, 0.2f);
        // One frame is about 0.017 s of a 0.2 s fade, so the group must still let input through.
        // The further 0.3 s carries it past the end.
        Host.Step(1 / 60.0);
        Assert.False(group.blocksRaycasts);
        Host.RunFor(0.3);

        Assert.True(group.blocksRaycasts);
        Assert.Equal(1f, group.alpha);
    }
}

public class PresentationHelperGapTests : FoundationTest
{
    /// <summary>
    /// The language is pinned because the filter name tests compare with English texts.
    /// </summary>
    public PresentationHelperGapTests()
    {
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)Client.Foundation.Localisation.SystemLanguage.English);
        InstallHubLooks();
    }

    /// <summary>
    /// Shared by the class and compared by reference, so the button must receive this very sprite.
    /// </summary>
    private static readonly Sprite Grey = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero);

    private static Transform Root() => UiFactory.Canvas().transform;

    /// <summary>
    /// The mark picks both the picture and its table: &amp; and # resolve in the trimmed table, $
    /// in the full one. COIN_1 stands in both under different names, so "coin" rather than
    /// "coin-whole" shows that the trimmed entry is used for it.
    /// </summary>
    [Theory]
    [InlineData("&250", "coin")]
    [InlineData("$3", "card")]
    [InlineData("#40", "gem")]
    public void PriceIconComesFromTheShopPictureTable(string price, string icon)
    {
        // The name goes on the texture, not the sprite, which is why the assertion reads it
        // through sprite.texture.
        Sprite Named(string name) => Sprite.Create(new Texture2D(4, 4) { name = name }, new Rect(0, 0, 4, 4), Vector2.zero);
        GameDataConfigMenu.Instance.shopSpr = new ShopSpr
        {
            arraySprConfig = [new(SprType.SKIN_CARD_ICON, Named("card")), new(SprType.COIN_1, Named("coin-whole"))],
            arraySprTrimConfig = [new(SprType.COIN_1, Named("coin")), new(SprType.GEM_1, Named("gem"))],
        };
        var text = UiFactory.Label(Root(), "Price", "", 20, new Vector2(200, 40));
        var image = UiFactory.Panel(text.transform, "Icon", new Vector2(32, 32), Color.white);

        UIUtil.SetPrice(text, price);

        Assert.Equal(icon, image.sprite!.texture.name);
    }

    /// <summary>
    /// Pins the values a new ConstParam carries before any authored table replaces them. The count
    /// comes from reflection over public properties, so adding or removing one fails here until the
    /// number is changed too.
    /// </summary>
    [Fact]
    public void TuningTableHasItsThirtySixFieldsWithTheirNewRecordValues()
    {
        var param = new ConstParam();

        Assert.Equal(36, typeof(ConstParam).GetProperties().Length);
        Assert.Equal((1.2f, 0.25f, 5, 30, 0.5f, 0.5f), (param.OC_SCALE_FROM, param.OC_DURARION, param.BOOST_FREE_BATTLE, param.BOOST_SALE_BATTLE, param.BG_EFFECT_FACTOR_, param.SH_SCALE_TIME_PER_STAT));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), param.COLOR_WARNING_GEM);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), param.DA_SCALE_FROM);
        Assert.Equal((Services.Tweening.Ease.OutBack, Services.Tweening.Ease.InBack), (param.DA_EASE_OUT, param.DA_EASE_IN));
    }

    [Fact]
    public void CapturedBackgroundTakesItsFactorsFromTheAuthoredTable()
    {
        // Three different factors are used so that a swapped pair would show. The table has to be
        // in place before Initiate, which copies the factors to the UIEffect on the background's
        // object.
        ParamMgr.Init(new ConstParam { BG_EFFECT_FACTOR_ = 0.8f, BG_COLOR_FACTOR_ = 0.4f, BG_BLUR_FACTOR_ = 0.6f });
        var background = UiFactory.Stretch(Root(), "Background").gameObject.AddComponent<CapturedBackground>();

        UIUtil.Initiate(background);

        var effect = background.GetComponent<UIEffect>()!;
        Assert.Equal((0.8f, 0.4f, 0.6f), (effect.effectFactor, effect.colorFactor, effect.blurFactor));
        Assert.Same(ParamMgr.Inst, ParamMgr.Inst);
    }

    [Fact]
    public void SoldOutButtonTakesNoClicksAndIsGreyedAndItsTextSaysSo()
    {
        var button = UiFactory.Button(Root(), "Buy", "", new Vector2(100, 40), Color.white);
        var effect = button.gameObject.AddComponent<UIEffect>();
        var text = UiFactory.Label(Root(), "Label", "", 20, new Vector2(100, 40));

        // Selling out changes two things, interactable and the effect factor, and the call with
        // false at the end must undo both.
        UIUtil.FormatSoldOut(button, true);
        UIUtil.FormatTextSoldOut(text);

        Assert.False(button.interactable);
        Assert.Equal(1f, effect.effectFactor);
        Assert.Equal(LocalizeGorthMgr.GetWork(ELGorth.GS_SoldOut), text.text);
        Assert.Equal(ParamMgr.Inst.Param.SH_COLOR_TEXT_SOLD_OUT, text.color);
        UIUtil.FormatSoldOut(button, false);
        Assert.Equal((true, 0f), (button.interactable, effect.effectFactor));
    }

    [Fact]
    public void InactiveButtonShowsTheGreyPictureAndAMissingTableChangesNothingAndThrowsNothing()
    {
        var button = UiFactory.Button(Root(), "Claim", "", new Vector2(100, 40), Color.white);
        var normal = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero);

        // This call comes before the test supplies btnGray. The button must still be switched off,
        // since the state does not depend on having a grey picture.
        UIUtil.SetInteractable(button, false, normal);
        Assert.False(button.interactable);

        GameDataConfigMenu.Instance.shopSpr = new ShopSpr { btnGray = Grey };
        UIUtil.SetInteractable(button, false, normal);
        Assert.Same(Grey, button.image!.sprite);
        // The caller passes the normal picture each time, and switching the button on again puts
        // that one back.
        UIUtil.SetInteractable(button, true, normal);
        Assert.Same(normal, button.image.sprite);
    }

    /// <summary>
    /// A filter value without a name gives an empty text rather than an error.
    /// </summary>
    [Theory]
    [InlineData(EHeroFilter.MASKSMAN, "Marksman")]
    [InlineData(EHeroFilter.TANK, "Tank")]
    [InlineData((EHeroFilter)0, "")]
    public void HeroFilterNames(EHeroFilter filter, string text) => Assert.Equal(text, UIUtil.GetHeroFilterLocalized(filter));

    [Theory]
    [InlineData(ESkillFilter.DAMAGE, "Damage")]
    [InlineData(ESkillFilter.SUPPORT, "Support")]
    [InlineData(ESkillFilter.EFFECT, "Tank")]
    [InlineData((ESkillFilter)9, "")]
    public void SkillFilterNamesAndTheEffectFilterSharesTheTankText(ESkillFilter filter, string text)
        => Assert.Equal(text, UIUtil.GetSkillFilterLocalized(filter));

    [Fact]
    public void BiggerPinatasGetBiggerPicturesAndSkinsSpillOverTheCard()
    {
        var pig = UiFactory.Panel(Root(), "Pig", new Vector2(100, 80), Color.white);
        var card = UiFactory.Stretch(Root(), "Card").gameObject.AddComponent<Image>();

        // Size 4 scales both sides by 1.2, so 100 × 80 becomes 120 × 96 and keeps its proportions.
        UIUtil.FormatPigGSize(pig, 4);
        // The card is stretched over its parent, so the offsets are margins. A skin reaches 40
        // beyond the left, right and top edges, while a coin stays 10 inside them; both are flush
        // at the bottom. The second call replaces the first margins instead of adding to them.
        UIUtil.FormatCardImage(card, TypeItemInGame.SKIN);

        Assert.Equal(120f, pig.rectTransform.sizeDelta.x, 3);
        Assert.Equal(96f, pig.rectTransform.sizeDelta.y, 3);
        Assert.Equal((new Vector2(-40, 0), new Vector2(40, 40)), (card.rectTransform.offsetMin, card.rectTransform.offsetMax));
        UIUtil.FormatCardImage(card, TypeItemInGame.COIN);
        Assert.Equal((new Vector2(10, 0), new Vector2(-10, -10)), (card.rectTransform.offsetMin, card.rectTransform.offsetMax));
    }

    [Fact]
    public void GuardedLooksSwallowEveryFailure()
    {
        var image = UiFactory.Panel(Root(), "Card", new Vector2(10, 10), Color.white);

        // The real image must keep its white colour, and the three calls with a null element pass
        // by not throwing.
        UIUtil.FormatCardBGByRare(image, 1);
        UIUtil.FormatShopItemBGByRare(null, 1);
        UIUtil.FormatColorBoostText(null, true);
        UIUtil.SetLevel(null, 3, 10, Client.Foundation.Util.Rare.EPIC);

        Assert.Equal(Color.white, image.color);
    }

    [Fact]
    public void QuantityWithAColourIsWrittenForAnyQuantity()
    {
        var text = UiFactory.Label(Root(), "Qty", "", 20, new Vector2(100, 40));

        UIUtil.SetQuantity(text, 0, Color.red);

        Assert.Equal(("X0", Color.red), (text.text, text.color));
        // The underscore becomes a space and each word keeps only its first letter as a capital.
        Assert.Equal("Hero Card", UIUtil.ToStringFormat("HERO_CARD"));
    }
}
