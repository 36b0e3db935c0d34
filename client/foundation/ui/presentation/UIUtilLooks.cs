using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine.UI;
using Engine;

namespace Client.Foundation.UI.Presentation;

/// <summary>Sold-out and disabled looks, filter names and the picture sizes of cards and pinatas.</summary>
public static partial class UIUtil
{
    /// <summary>A sold-out button takes no clicks and its authored effect greys it.</summary>
    public static void FormatSoldOut(Button? button, bool isDisable) => Guarded(button, b =>
    {
        b.interactable = !isDisable;
        if (b.GetComponent<UIEffect>() is { } effect)
            effect.effectFactor = isDisable ? 1f : 0f;
    });

    public static void FormatSoldOut(UIEffect? effect, bool isSoldOut) => Guarded(effect, e => e.effectFactor = isSoldOut ? 1f : 0f);

    public static void FormatTextSoldOut(Text? text) => Guarded(text, t =>
    {
        t.text = LocalizeGorthMgr.GetWork(ELGorth.GS_SoldOut);
        t.color = ParamMgr.Inst.Param.SH_COLOR_TEXT_SOLD_OUT;
    });

    public static void SoldOutColor(Text? text)
    {
        if (text)
            text!.color = ParamMgr.Inst.Param.SH_COLOR_TEXT_SOLD_OUT;
    }

    /// <summary>An inactive button takes no clicks and shows the shop's grey button picture.</summary>
    public static void SetInteractable(Button? button, bool isActive, Sprite? sprite) => Guarded(button, b =>
    {
        b.interactable = isActive;
        var image = b.image ?? throw new InvalidOperationException($"button {b.name} has no image");
        image.sprite = isActive ? sprite : Shop().btnGray;
    });

    public static void Disable(CanvasGroup? group) => SetDisable(group, true);

    public static void Enable(CanvasGroup? group) => SetDisable(group, false);

    /// <summary>Boost texts are white whether or not a boost runs.</summary>
    public static void FormatColorBoostText(Text? text, bool isBooster) => Guarded(text, t => t.color = Color.white);

    /// <summary>"X" and the quantity with group separators whatever the quantity, in the colour given.</summary>
    public static void SetQuantity(Text? text, int quantity, Color color)
    {
        text!.text = "X" + Utils.FormatUnitInteger(quantity);
        text.color = color;
    }

    public static string GetHeroFilterLocalized(EHeroFilter filter) => filter switch
    {
        EHeroFilter.MASKSMAN => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_MASKSMAN),
        EHeroFilter.ASSASSIN => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_ASSASSIN),
        EHeroFilter.TANK => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK),
        _ => "",
    };

    public static void FormatTextByHeroFilter(Text text, EHeroFilter filter) => text.text = GetHeroFilterLocalized(filter);

    /// <summary>The effect filter shares the tank filter's text.</summary>
    public static string GetSkillFilterLocalized(ESkillFilter filter) => filter switch
    {
        ESkillFilter.DAMAGE => LocalizeVubMgr.GetWork(ELVub.SSNAME_DAMAGE),
        ESkillFilter.SUPPORT => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_SUPPORT),
        ESkillFilter.EFFECT => LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK),
        _ => "",
    };

    public static void FormatTextBySkillFilter(Text text, ESkillFilter filter) => text.text = GetSkillFilterLocalized(filter);

    /// <summary>Bigger pinatas get bigger pictures: 5 % per step of their id.</summary>
    public static void FormatPigGSize(Image? image, int pigGId) =>
        Guarded(image, i => i.rectTransform.sizeDelta *= 1f + 0.05f * pigGId);

    /// <summary>Skin pictures spill over the card's sides and top; every other item sits inside a margin.</summary>
    public static void FormatCardImage(Image image, TypeItemInGame itemType)
    {
        var rect = image.rectTransform;
        var skin = itemType == TypeItemInGame.SKIN;
        rect.offsetMin = skin ? new Vector2(-40f, 0f) : new Vector2(10f, 0f);
        rect.offsetMax = skin ? new Vector2(40f, 40f) : new Vector2(-10f, -10f);
    }
}
