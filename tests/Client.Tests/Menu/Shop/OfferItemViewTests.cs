/*
 * Checks how one item of an offer's pack is drawn and which shop kind stands in for its type. The
 * first test builds a real view on a canvas and reads back its picture flag and amount text, while
 * the second calls the static mapping alone.
 */
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.PlayerData.Shop;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu.Shop;

/// <summary>The items of an offer's pack: a big picture for skins and pinatas, a card with its amount for the rest.</summary>
public sealed class OfferItemViewTests : FoundationTest
{
    /// <summary>
    /// Amount and id vary by test; the id defaults to "0" where only the type matters.
    /// </summary>
    private static DTSpecialOfferPackModel.PackItemModel Item(string type, int amount, string id = "0") => new() { type = type, amount = amount, id = id };

    [Theory]
    [InlineData("SKIN", 1, true, "")]
    [InlineData("PIGG_BOX", 1, true, "")]
    [InlineData("COIN", 1500, false, "x1,500")]
    [InlineData("TICKET", 0, false, "")]
    public void ASkinOrPinataIsABigPictureAndAnyOtherItemACardWithItsAmount(string type, int amount, bool big, string text)
    {
        var view = SpecialOfferSubItemView.Create(UiFactory.Canvas("Offer").transform, "Item", Vector2.zero, 120f);

        // An amount of 1500 reads "x1,500", zero leaves the text empty, and a big picture carries
        // no amount at all.
        view.SetData(Item(type, amount, "1201"));

        Assert.Equal((big, text), (view.IsBigIcon, view.txtCardAmount));
        Assert.NotNull(view.transform.Find("Picture"));
    }

    /// <summary>
    /// Season_Point_Boost is the case whose result differs from its own name: it is drawn as coins.
    /// </summary>
    [Theory]
    [InlineData("GEM", TypeItemInGame.GEM)]
    [InlineData("TICKET", TypeItemInGame.TICKET)]
    [InlineData("Battle_Key_Boost", TypeItemInGame.Battle_Key_Boost)]
    [InlineData("Battle_EXP_Boost", TypeItemInGame.Battle_EXP_Boost)]
    [InlineData("Season_Point_Boost", TypeItemInGame.COIN)]
    public void AKindWithoutAPictureOfItsOwnIsDrawnAsTheShopsKind(string type, TypeItemInGame kind) =>
        Assert.Equal(kind, SpecialOfferSubItemView.ToTypeItemInGame(Item(type, 1)));
}
