/*
 * Keeps balances, owned cards and skins, and folds them into totalValuePoint. Hero and skill sums
 * are rebuilt from their dictionaries, with a tally per rarity, while skins are kept as a running
 * sum. The recalculating paths end in UpdateValuePoint, which adds the cached partial sums and
 * hands the result to Reports. A partial sum must therefore be refreshed before that call, because
 * UpdateValuePoint does not recount cards.
 */
using System.Globalization;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>A running summary of what the player owns, turned into one account value with fixed weights.</summary>
public sealed class AssetOfPlayer
{
    public int coin;
    public int gem;
    public int ticket;
    public float valueHeroes;
    public float valueOfSkill;
    public float valueOfSkin;
    public int countOfSkin;
    public float totalValuePoint;
    public Dictionary<HeroType, EntityPropertie> dicHero = [];
    public Dictionary<SkillType, EntityPropertie> dicSkills = [];
    public ValuePropertie cmHero;
    public ValuePropertie epicHero;
    public ValuePropertie lgHero;
    public ValuePropertie cmSkill;
    public ValuePropertie epicSkill;
    public ValuePropertie lgSkill;

    public IPlayerDataReports Reports { get; set; } = new SilentReports();

    public void UpdateAssetFromMain(int coin, int gem, int ticket)
    {
        this.coin = coin;
        this.gem = gem;
        this.ticket = ticket;
        UpdateValuePoint();
    }

    /// <summary>
    /// Adding a type again replaces its entry. Pass false while adding many heroes and call
    /// UpdateValueHero once at the end; until then the sum, the tallies and the reported total
    /// remain as they were.
    /// </summary>
    public void AddHero(HeroType type, EntityPropertie entry, bool isNeedUpdate)
    {
        dicHero[type] = entry;
        if (isNeedUpdate)
            UpdateValueHero();
    }

    public void AddSkill(SkillType type, EntityPropertie entry, bool isNeedUpdate)
    {
        dicSkills[type] = entry;
        if (isNeedUpdate)
            UpdateValueSkill();
    }

    public void UpdateValueHero()
    {
        // The sum and all three tallies restart from zero because the loop below adds the whole
        // dictionary again; without the reset each call would count the same heroes once more.
        valueHeroes = 0;
        cmHero.Reset();
        epicHero.Reset();
        lgHero.Reset();
        foreach (var entry in dicHero.Values)
        {
            AddPropertie(entry, true);
            valueHeroes += entry.value;
        }
        UpdateValuePoint();
    }

    public void UpdateValueSkill()
    {
        valueOfSkill = 0;
        cmSkill.Reset();
        epicSkill.Reset();
        lgSkill.Reset();
        foreach (var entry in dicSkills.Values)
        {
            AddPropertie(entry, false);
            valueOfSkill += entry.value;
        }
        UpdateValuePoint();
    }

    /// <summary>
    /// The conditional ref selects the field itself, so AddValue acts on the stored tally and not
    /// on a copy. A rarity outside the three cases enters no tally, yet the calling loop still adds
    /// its value to the sum.
    /// </summary>
    public void AddPropertie(EntityPropertie entry, bool isHero)
    {
        switch (entry.rare)
        {
            case Rare.COMMON:
                (isHero ? ref cmHero : ref cmSkill).AddValue(entry);
                break;
            case Rare.EPIC:
                (isHero ? ref epicHero : ref epicSkill).AddValue(entry);
                break;
            case Rare.LEGENDARY:
                (isHero ? ref lgHero : ref lgSkill).AddValue(entry);
                break;
        }
    }

    /// <summary>Recounts the owned skins; a default skin counts but adds no value.</summary>
    public void AddAllSkin(IReadOnlyList<int> ids, Func<int, SkinRare> rareOf, Func<SkinRare, int> priceOf)
    {
        // Starting from zero makes this call repeatable, and the total is reported once after the
        // loop instead of once per skin.
        valueOfSkin = 0;
        countOfSkin = ids.Count;
        foreach (var id in ids)
            valueOfSkin += SkinValue(rareOf(id), priceOf);
        UpdateValuePoint();
    }

    /// <summary>
    /// Adds to the running sum without looking for the id among skins already counted, so call it
    /// once per newly owned skin; AddAllSkin rebuilds the figures from a full list.
    /// </summary>
    public void AddSkin(int id, Func<int, SkinRare> rareOf, Func<SkinRare, int> priceOf)
    {
        countOfSkin++;
        valueOfSkin += SkinValue(rareOf(id), priceOf);
        UpdateValuePoint();
    }

    public void UpdateValuePoint()
    {
        // With 1000 coins, 10 gems and 2 tickets the balances give about 11.4 + 11.5 + 7.16 =
        // 30.06, to which the three cached sums are added.
        totalValuePoint = ConstValuePoint.COIN * coin + ConstValuePoint.GEM * gem + ConstValuePoint.TICKET * ticket + valueHeroes + valueOfSkill + valueOfSkin;
        Reports.SetUserPropertiesValue(totalValuePoint);
        Reports.SetUserPropertieHeroSkilOwn(GetHeroOwnNum(), GetSkillOwnNum());
    }

    /// <summary>The value point as the analytics property reports it: rounded to the nearest integer, halves to even.</summary>
    public string ValuePointText() => MathF.Round(totalValuePoint, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The order is common, epic, legendary, so 5, 2 and 1 owned heroes read "5_2_1".
    /// </summary>
    public string GetHeroOwnNum() => Three(cmHero.count, epicHero.count, lgHero.count);

    public string GetSkillOwnNum() => Three(cmSkill.count, epicSkill.count, lgSkill.count);

    public string GetHeroCard() => Three(cmHero.countCard, epicHero.countCard, lgHero.countCard);

    public string GetSkillCard() => Three(cmSkill.countCard, epicSkill.countCard, lgSkill.countCard);

    public string AvgHeroLv() => Three(cmHero.AvgLevel(), epicHero.AvgLevel(), lgHero.AvgLevel());

    public string AvgSkillLv() => Three(cmSkill.AvgLevel(), epicSkill.AvgLevel(), lgSkill.AvgLevel());

    /// <summary>
    /// A skin is worth its price times the gem weight, so a price of 100 adds about 115.
    /// </summary>
    private static float SkinValue(SkinRare rare, Func<SkinRare, int> priceOf) => rare == SkinRare.DEFAULT ? 0 : ConstValuePoint.GEM * priceOf(rare);

    private static string Three(int a, int b, int c) => string.Create(CultureInfo.InvariantCulture, $"{a}_{b}_{c}");
}
