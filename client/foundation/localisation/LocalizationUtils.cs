using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine.UI;

namespace Client.Foundation.Localisation;

/// <summary>Shop texts whose keys are built from game values: rarities, packs, boxes, arenas, months.</summary>
public static class LocalizationUtils
{
    public const string ERROR_LOCALIZE = "Sorry";

    public static string GetSHRare(Rare rare) => Shop("SH_RARE_", (int)rare);

    public static string GetSHSkinRare(SkinRare skinType) => ShopOrCatalogue("SH_SKIN_RARE_", "SKIN_RARE_", (int)skinType);

    /// <summary>The name of an in-game item kind, by the kind's number.</summary>
    public static string GetSHItem(TypeItemInGame itemType) => Shop("SH_ITEM_TYPE_", (int)itemType);

    public static string GetSHWinBattleDecription(int nbattle) =>
        Guarded(() => string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork("SH_WIN_BATTLES"), nbattle));

    public static string GetSHPigGName(int pigGId) => Shop("SH_PIGG_NAME_", pigGId);

    public static string GetSHBattleBoxName(int battleBoxId) => ShopOrCatalogue("SH_BATTLE_BOX_", "BOX_NAME_", battleBoxId);

    public static string GetSHCoinPackName(int packId) => Shop("SH_COIN_NAME_", packId);

    public static string GetSHGemPackName(int packId) => Shop("SH_GEM_NAME_", packId);

    public static string GetSHArena(int arena) =>
        Guarded(() => string.Format(CultureInfo.CurrentCulture, "{0} {1}", LocalizeDrelMgr.GetWork("SH_ARENA"), arena));

    public static string GetSHOtherItemName(int packId) => Shop("SH_OTHER_ITEM_NAME_", packId);

    public static string GetSHDecriptionOtherItem(int packId) => Shop("SH_OTHER_ITEM_DECRIPTION_", packId);

    /// <summary>A skin's name: the shop sheet's, or the catalogue's for a skin the sheet has no key of.</summary>
    public static string GetSHSkinName(int skinId) => ShopOrCatalogue("SH_SKIN_NAME_", "SKIN_NAME_", skinId);

    public static string GetRoleName(int roleId) =>
        Guarded(() => LocalizeGorthMgr.GetWork("GR_" + roleId.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Pinata packs from 10 on are level packs (the last digit picks one); below, starter packs.</summary>
    public static string GetSHPigGPackName(int pigGPackId) =>
        pigGPackId > 9 ? Shop("SH_LEVEL_PACK_NAME_", pigGPackId % 10) : Shop("SH_STATER_PACK_NAME_", pigGPackId);

    public static string GetSHArenaPackName(int packId) => ShopOrCatalogue("SH_ARENA_PACK_NAME_", "ARENA_PACK_NAME_", packId % 10);

    public static string GetSHMonthlyPackName(int packId) => Shop("SH_SPECIAL_OFFER_PACK_NAME_", packId % 10);

    public static string GetNameCardByRare(Rare rare, bool isHeroCard)
    {
        var name = (rare == Rare.NONE ? Rare.COMMON : rare).ToString().ToUpperInvariant();
        return Guarded(() => LocalizeDrelMgr.GetWork("SH_" + name + (isHeroCard ? "_HERO" : "_SKILL")));
    }

    public static string GetMonth(int month) => Shop("SH_MONTH_", month);

    public static void LocalizeRare(Text text, Rare rare) => text.text = rare == Rare.NONE ? "" : GetSHRare(rare);

    /// <summary>Writes a skin rarity's name in the shop's colour of that rarity (white without the shop's table).</summary>
    public static void LocalizeSkinRare(Text text, SkinRare rare)
    {
        text.text = GetSHSkinRare(rare);
        var shop = ClientRoot.Find().ShopLooks();
        text.color = shop?.GetColor(rare) ?? Engine.Color.white;
    }

    public static void LocalizeRareTextUI(Text text, Rare rare) => LocalizeRare(text, rare);

    public static void LocalizeArena(Text text, int arena) => text.text = GetSHArena(arena);

    public static void PurchasedNoti() => ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.SH_PURCHASED));

    public static void CollectedNoti() => ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.SH_COLLECTED));

    public static void ExceptionNoti() => ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.NOTI_OCCURRED));

    private static string Shop(string prefix, int number) =>
        Guarded(() => LocalizeDrelMgr.GetWork(prefix + number.ToString(CultureInfo.InvariantCulture)));

    // The shop sheet's text when the sheet has the key, else the catalogue's text of the catalogue key.
    private static string ShopOrCatalogue(string sheetPrefix, string cataloguePrefix, int number)
    {
        var digits = number.ToString(CultureInfo.InvariantCulture);
        return LocalizeDrelMgr.Has(sheetPrefix + digits)
            ? Guarded(() => LocalizeDrelMgr.GetWork(sheetPrefix + digits))
            : LocalizationMgr.Instance.GetCatalogueWord(cataloguePrefix + digits);
    }

    private static string Guarded(Func<string> build)
    {
        try
        {
            return build();
        }
        // Any failure of a text built from game values shows the apology, never an exception on screen.
        catch (Exception e) when (IsTextFailure(e))
        {
            return ERROR_LOCALIZE;
        }
    }

    /// <summary>A failure of building or formatting a text: anything but the process running out of memory or stack.</summary>
    public static bool IsTextFailure(Exception e) => e is not (OutOfMemoryException or InsufficientExecutionStackException);
}
