/*
 * Turns item kinds, box kinds and match awards into menu captions, mostly by looking them up in
 * the localisation tables. The GetName overloads return the text for the caller to place, while
 * FormatCollectionText writes straight into the element it is given.
 */
using Client.Foundation.Localisation;
using Engine.UI;
using Client.Foundation.Util;

namespace Client.Foundation.UI.Presentation;

/// <summary>Names of item kinds, pinatas and match awards as the menus show them.</summary>
public static partial class UIUtil
{
    public static string GetName(PyggeType kind) => LocalizationUtils.GetSHPigGName((int)kind);

    public static string GetName(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.Battle_Key => "Battle Key",
        TypeItemInGame.Pig_Key => "Pig Key",
        TypeItemInGame.Quest_Boost => LocalizeGorthMgr.GetWork(ELGorth.GS_QuestBoost),
        TypeItemInGame.Glory_Boost => LocalizeGorthMgr.GetWork(ELGorth.GS_GloryBoost),
        TypeItemInGame.MYSTERRY_AD_ITEM => LocalizeInfoitemMgr.GetWork(ELInfoitem.MYSERY_ITEM),
        _ => LocalizationUtils.GetSHItem(kind),
    };

    /// <summary>Video box levels read "… Lv {level}"; every other box by its shop name.</summary>
    public static string GetName(BoxType kind)
    {
        // Both ends of the range count as video boxes, so only kinds outside it leave here, before
        // the client root is needed.
        if (kind is < BoxType.BOX_ADS_LV1 or > BoxType.BOX_ADS_LV5)
            return LocalizationUtils.GetSHBattleBoxName((int)kind);
        // The client root's ad-box switch picks the wording; the level number is worked out the
        // same way for both.
        var format = Core.ClientRoot.Find().IsNewRateInAdBox()
            ? LocalizeInfoitemMgr.GetWork(ELInfoitem.NEW_ITEM_BOX_LV)
            : LocalizeInfoitemMgr.GetWork(ELInfoitem.AD_BOX_LV);
        // The level is the kind's number less 15, so a kind numbered 17 reads 2; renumbering the
        // video boxes in BoxType would shift the levels shown.
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, (int)kind - 15);
    }

    /// <summary>Writes an award's caption; a number that is no award writes nothing.</summary>
    public static void FormatCollectionText(Text? text, ECollection collection)
    {
        if (!text)
            return;
        // Null marks a number outside the awards, which keeps the text already in the element.
        var caption = collection switch
        {
            ECollection.MVP => "MVP",
            ECollection.SERIALKILLER => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_SEKI),
            ECollection.TEAMMVP => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_TEAMMVP),
            ECollection.ROCKSTAR => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_ROCKSTAR),
            ECollection.NANNY => LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_NANNY),
            _ => null,
        };
        if (caption is not null)
            text!.text = caption;
    }
}
