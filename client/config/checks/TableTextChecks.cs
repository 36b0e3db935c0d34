/*
 * Switches the localisation manager to each requested language in turn and looks up the texts that
 * the loaded tables lead to, collecting a problem for each one that is blank or a placeholder.
 * Check owns the switching and the restoring of the stored language preference;
 * CheckCurrentLanguage walks the tables in whatever language is current and hands the shop part to
 * ShopTexts. All lookups report through one local function, so the test for a missing text is in a
 * single place. The lookups go through global state, so nothing else should change the language
 * during a run.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Config.Quests;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;

namespace Client.Config.Checks;

/// <summary>
/// Every text a table can show, looked up as the game looks it up: hero and skill names, skin names and
/// rarities, quest names and descriptions, box, pinata, item and pack names.
/// </summary>
public static class TableTextChecks
{
    /// <summary>The problems in each language: the localisation manager is switched to it, then back.</summary>
    public static List<ContentProblem> Check(ConfigTables tables, IEnumerable<SystemLanguage> languages)
    {
        var problems = new List<ContentProblem>();
        // GetInt gives 0 both for a missing key and for a stored 0, so the key's presence is
        // remembered separately; the restore can then delete a key that was not there before.
        var hadLanguage = Engine.PlayerPrefs.HasKey(LocalizationMgr.LanguagePreferenceKey);
        var stored = Engine.PlayerPrefs.GetInt(LocalizationMgr.LanguagePreferenceKey, 0);
        // The restore sits in a finally block so that a lookup that throws halfway does not leave
        // the player's preference on a checked language.
        try
        {
            foreach (var language in languages)
            {
                Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
                LocalizationMgr.Instance.ChangeLanguage(language);
                // The lookups run inside this call, while the language is still current; a lazily
                // evaluated result would be read after the next switch.
                problems.AddRange(CheckCurrentLanguage(tables));
            }
        }
        finally
        {
            if (hadLanguage)
                Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, stored);
            else
                Engine.PlayerPrefs.DeleteKey(LocalizationMgr.LanguagePreferenceKey);
            LocalizationMgr.Instance.ChangeLanguage(default);
        }
        return problems;
    }

    /// <summary>The problems in the localisation manager's current language.</summary>
    public static List<ContentProblem> CheckCurrentLanguage(ConfigTables tables)
    {
        var language = LocalizationMgr.Instance.curLocalizeUsing.language;
        var problems = new List<ContentProblem>();
        // Captures the language and the problem list, so callers pass just the place and the text.
        // The row is the index within the list being walked, starting at 0.
        void Need(string file, int row, string field, string what, string text)
        {
            // A text of nothing but spaces counts as missing, as do the two placeholder constants.
            // The text must not be null, since Trim is called on it first.
            if (text.Trim().Length == 0 || text is LocalizeCommonEntity.NotLocalized or LocalizationUtils.ERROR_LOCALIZE)
                problems.Add(new(file, row, field, $"no {language} text for {what}"));
        }

        var heroes = tables.heroDataConfig.listHeroItemConfigs;
        for (var i = 0; i < heroes.Count; i++)
            Need("tables/heroes.json", i, "heroType", "the name of " + heroes[i].heroType, LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(heroes[i].heroType)));
        var skills = tables.skillConfig.listSkillConfigs;
        for (var i = 0; i < skills.Count; i++)
            Need("tables/skills.json", i, "skillType", "the name of " + skills[i].skillType, LocalizeVubMgr.GetWork(skills[i].NameKey()));
        // Skins are nested under heroes but numbered straight through: if the first hero has 3
        // skins they are rows 0 to 2, and the next hero's first skin is row 3.
        var skinRow = 0;
        foreach (var skin in tables.skinConfig.arraySkinConfig.SelectMany(h => h.arraySkinInfo))
        {
            Need("tables/skins.json", skinRow, "skinId", "the name of skin " + skin.skinId, LocalizationUtils.GetSHSkinName(skin.skinId));
            // The row advances here, after the skin's second lookup, so both problems of one skin
            // carry the same row.
            Need("tables/skins.json", skinRow++, "skinRare", "the skin rarity " + skin.skinRare, LocalizationUtils.GetSHSkinRare(skin.skinRare));
        }
        // Rarities in the price table are looked up on their own, which covers a rarity that has a
        // price but no skin.
        var prices = tables.skinConfig.arrayPriceByRare;
        for (var i = 0; i < prices.Length; i++)
            Need("tables/skin_prices.json", i, "skinRare", "the skin rarity " + prices[i].skinRare, LocalizationUtils.GetSHSkinRare(prices[i].skinRare));
        var quests = tables.dailyQuestDatabase;
        // The row restarts at 0 in each of the four lists, so the field prefix is what tells row 0
        // of kill from row 0 of social.
        foreach (var (list, field) in new[] { (quests.collect, "collect"), (quests.kill, "kill"), (quests.adventure, "adventure"), (quests.social, "social") })
        {
            for (var i = 0; i < list.Count; i++)
            {
                DailyQuestDataDriven.GetNameAndDesc(list[i].id, out var name, out var desc);
                Need("tables/daily_quests.json", i, field + ".id", $"the name of quest {list[i].id}", name);
                Need("tables/daily_quests.json", i, field + ".id", $"the description of quest {list[i].id}", desc);
            }
        }
        ShopTexts(tables, Need);
        return problems;
    }

    /// <summary>
    /// Returns nothing: problems reach the caller's list through the delegate. Several arrays share
    /// shop.json and each counts its rows from 0, so the field names the array.
    /// </summary>
    private static void ShopTexts(ConfigTables tables, Action<string, int, string, string, string> need)
    {
        var shop = tables.shopConfig;
        for (var i = 0; i < shop.arrayBattleBoxItem.Length; i++)
            need("tables/shop.json", i, "arrayBattleBoxItem.boxType", "the box " + shop.arrayBattleBoxItem[i].boxType, UIUtil.GetName(shop.arrayBattleBoxItem[i].boxType));
        // These boxes come from another table, so a box type without a name that stands in both is
        // reported once under each file.
        var rates = tables.dataLocalConfig.listBoxRates;
        for (var i = 0; i < rates.Count; i++)
            need("tables/local_rewards.json", i, "listBoxRates.boxType", "the box " + rates[i].boxType, UIUtil.GetName(rates[i].boxType));
        for (var i = 0; i < shop.arrayPigItem.Length; i++)
            need("tables/shop.json", i, "arrayPigItem.pigType", "the pinata " + shop.arrayPigItem[i].pigType, UIUtil.GetName(shop.arrayPigItem[i].pigType));
        for (var i = 0; i < shop.arrayItemConfig.Length; i++)
        {
            var id = shop.arrayItemConfig[i].itemId;
            need("tables/shop.json", i, "arrayItemConfig.itemId", "the name of item " + id, LocalizationUtils.GetSHOtherItemName(id));
            need("tables/shop.json", i, "arrayItemConfig.itemId", "the description of item " + id, LocalizationUtils.GetSHDecriptionOtherItem(id));
        }
        for (var i = 0; i < shop.arenaPackConfig.Count; i++)
            need("tables/shop.json", i, "arenaPackConfig.packId", "the arena pack " + shop.arenaPackConfig[i].packId, LocalizationUtils.GetSHArenaPackName(shop.arenaPackConfig[i].packId));
        for (var i = 0; i < shop.pigGPacks.Count; i++)
            need("tables/shop.json", i, "pigGPacks.packId", "the pinata pack " + shop.pigGPacks[i].packId, LocalizationUtils.GetSHPigGPackName(shop.pigGPacks[i].packId));
    }
}
