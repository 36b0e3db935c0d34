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
}
