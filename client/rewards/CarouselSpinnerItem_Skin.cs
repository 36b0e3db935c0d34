using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// A skin on the skin spin's carousel: its hero's full-body picture in that skin on a card of the skin's rarity, with
/// its name, standing where the carousel has it and tinted for its depth.
/// </summary>
public sealed class CarouselSpinnerItem_Skin(Transform parent, Func<int, Rare> rareOf) : CarouselSpinnerItem
{
    /// <summary>Screen pixels per carousel unit, across and up.</summary>
    public const float UnitX = 110f, UnitY = 100f, Lift = 30f;

    private Image? imgModelBase, imgModel;
    private Color _baseColor;

    /// <summary>The skin's card.</summary>
    public RectTransform? Card => imgModelBase?.rectTransform;

    /// <summary>The skin's picture, in the carousel's tint.</summary>
    public Image? Picture => imgModel;

    public override void UpdateView()
    {
        if (imgModelBase is not null)
            return;
        var rare = rareOf(ID);
        _baseColor = BattleEndLook.RareColor(rare);
        imgModelBase = BattleEndLook.Panel(parent, "Skin" + ID, new Vector2(150f, 200f), Vector2.zero, _baseColor, 18f, shadow: false);
        imgModelBase.raycastTarget = false;
        BattleEndLook.ItemIcon(imgModelBase.transform, TypeItemInGame.SKIN, ID, new Vector2(0f, 24f), 120f, rare);
        imgModel = imgModelBase.transform.Find("Icon")?.Find("Portrait")?.GetComponent<Image>();
        BattleEndLook.Label(imgModelBase.transform, "Name", BattleEndLook.SkinName(ID), 18, new Vector2(140f, 40f), new Vector2(0f, -70f), BattleEndLook.Ink, bold: true);
    }

    public override void UpdateItemColor(Color color)
    {
        if (imgModelBase is not null)
            imgModelBase.color = _baseColor * color;
        if (imgModel is not null)
            imgModel.color = color;
    }

    public override void UpdatePlace(int order)
    {
        if (Card is not { } card)
            return;
        card.anchoredPosition = new Vector2(X * UnitX, Y * UnitY + Lift);
        card.localScale = Vector3.one * Scale;
        card.SetSiblingIndex(order);
    }
}
