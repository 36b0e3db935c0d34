using Client.Foundation.Util;
using Client.Rewards;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;

namespace Client.Tests.Pictures;

/// <summary>A purchase confirmation shows the item it asks about beside its lines, never an empty space.</summary>
public sealed class ConfirmPictureTests : FoundationTest
{
    [Theory]
    [InlineData(TypeItemInGame.HERO_CARD, 0, "Icon/Portrait", "PortraitBust")]
    [InlineData(TypeItemInGame.SKIN, 1201, "Icon/Portrait", "PortraitBust")]
    [InlineData(TypeItemInGame.SKILL_CARD, 1, "Icon", "skill:SHIELD")]
    [InlineData(TypeItemInGame.COIN, -1, "Icon", "currency:COIN")]
    [InlineData(TypeItemInGame.Pig_Key, -1, "Icon", "currency:PIG_KEY")]
    public void TheConfirmationShowsTheItemsPicture(TypeItemInGame type, int id, string part, string? sprite)
    {
        var confirm = ConfirmMgr.Instance.SetData(new CardConfirmModel(type, "Name", "What it holds", Rare.EPIC, id));

        var holder = confirm.transform.Find("ConfirmCanvas/ConfirmPanel/Viewers/CardViewer/Picture")!;
        var shown = holder.Find(part);
        Assert.NotNull(shown);
        if (sprite is not null)
            Assert.Equal(sprite, shown!.GetComponent<Image>()!.sprite!.name);
        // the lines move right of the picture, so neither covers the other
        Assert.True(confirm.transform.Find("ConfirmCanvas/ConfirmPanel/Viewers/CardViewer/Body")!.GetComponent<RectTransform>()!.anchoredPosition.x > 0f);
        Assert.Equal(1, holder.childCount);
    }

    [Fact]
    public void EveryLineOfABoxsContentShowsItsKindsIconBeforeItsNameAndAmount()
    {
        ConfirmMgr.Instance.SetData(new BoxConfirmModel(2, TypeItemInGame.BATTLE_BOX, "Wooden box",
        [
            new ItemInfoLine(TypeItemInGame.COIN, 40, 80), new ItemInfoLine(TypeItemInGame.GEM, 2, AtLeast: "8%"),
            new ItemInfoLine(TypeItemInGame.TICKET, 1), new ItemInfoLine(TypeItemInGame.HERO_CARD, 4), new ItemInfoLine(TypeItemInGame.SKILL_CARD, 4, AtLeast: "Probabilidad 100%"),
        ]));
        var box = Assert.IsType<ConfirmBoxMgr>(ConfirmMgr.Instance.GetLastestViewer());

        Assert.Equal(5, box.ContentLines.Count);
        string[] sprites = [.. box.ContentLines.Select(l => l.imgIcon!.Find("Icon")?.GetComponent<Image>()?.sprite?.name ?? "")];
        Assert.Equal(["currency:COIN", "currency:GEM", "currency:TICKET", "", ""], sprites);
        // a card has no sheet icon: it is drawn as a card in its frame, a hero card and a skill card each with its own mark
        Assert.NotNull(box.ContentLines[3].imgIcon!.Find("Icon/Card"));
        Assert.Equal("tab:HERO", box.ContentLines[3].imgIcon!.Find("Icon/Emblem")!.GetComponent<Image>()!.sprite?.name);
        Assert.Equal("tab:SKILL", box.ContentLines[4].imgIcon!.Find("Icon/Emblem")!.GetComponent<Image>()!.sprite?.name);
        foreach (var line in box.ContentLines)
        {
            var icon = line.imgIcon!;
            Text[] parts = [line.txtItemName!, line.txtQuantity!, .. line.txtAtleastName!.gameObject.activeSelf ? [line.txtAtleastName] : Array.Empty<Text>()];
            // the name starts right of its icon and each part right of the one before, on the icon's row
            var left = icon.anchoredPosition.x + icon.sizeDelta.x / 2f;
            foreach (var text in parts)
            {
                var rect = text.rectTransform;
                Assert.True(rect.anchoredPosition.x - rect.sizeDelta.x / 2f >= left, line.LineText + " runs over itself");
                Assert.Equal(icon.anchoredPosition.y, rect.anchoredPosition.y);
                left = rect.anchoredPosition.x + rect.sizeDelta.x / 2f;
            }
            // every line stays on one row inside its width
            Assert.True(left <= ((RectTransform)line.transform).sizeDelta.x / 2f, line.LineText + " runs past its row");
        }
        Assert.StartsWith(POpenCard.KindName(TypeItemInGame.COIN), box.ContentLines[0].LineText, StringComparison.Ordinal);
    }
}
