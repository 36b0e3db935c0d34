/*
 * Shows the hero or skill cards behind one result row. Init gives SimBoxReport.Cards the tally
 * together with lookups for rarity, novelty and name, then lays out the returned figures and one
 * line per card through the base class's Show.
 */
using System.Globalization;
using Client.Config.Hub;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>The card drill-down of a row: one detail line per card id, the sums by rarity and the per-box figures.</summary>
public sealed class AdmSimBoxHeroSkillDialog : AdmSimBoxDialog
{
    public void Init(SimBoxModel tally, OPEN_BOX_TYPE kind, int id, HERO_SKILL_DIALOG_TYPE type)
    {
        // One flag switches both lookups below, since the same card id means a HeroType in one
        // dialog and a SkillType in the other.
        var hero = type == HERO_SKILL_DIALOG_TYPE.HERO;
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        (Foundation.Util.Rare, bool) CardOf(int cardId)
        {
            // The user's card data is read when the dialog opens, not when the boxes were opened.
            // With no user or no entry for the id, the card counts as common and new.
            CardModel? card = hero ? user?.DicHeroDataModel.GetValueOrDefault((HeroType)cardId) : user?.DicSkillDataModel.GetValueOrDefault((SkillType)cardId);
            // A card the player has not unlocked is new to the player.
            return card is null ? (Foundation.Util.Rare.COMMON, true) : (card.Rare, !card.IsUnlock);
        }
        string NameOf(int cardId) => hero ? ((HeroType)cardId).ToString() : ((SkillType)cardId).ToString();
        // An empty arena list stands in when the game data or its league settings are missing, so
        // the report still gets a list.
        var arenas = GameDataConfig.IsAlive ? GameDataConfig.Instance.leagueSystemConfig?.leagueItemConfig ?? [] : [];
        var (t, details) = SimBoxReport.Cards(tally, kind, id, type, HighestArena, SimBoxReport.BaseCards(kind, id, type, Shop), CardOf, NameOf, arenas);
        // Negative widths align left and positive ones right, which keeps the columns in line from
        // card to card.
        var lines = details.Select(d => string.Format(CultureInfo.InvariantCulture, "{0,-18} {1,-12} {2,-10} {3,8}  {4,5} cards  new {5}", d.Name, d.Arena, d.Rarity, d.Share, d.Cards, d.IsNew));
        Show(t["Title"],
            $"Most new kinds in one box: {t["MaxTypes"]}   Cards: {t["Total"]}   Per box: {t["PerBox"]}\n"
            + $"Common {t["Common"]}   Epic {t["Epic"]}   Legendary {t["Legendary"]}\n"
            + $"Boxes with cards: {t["BoxesWithCards"]}   with an epic: {t["EpicBoxes"]}   with a legendary: {t["LegendaryBoxes"]}\n"
            + $"Epic per box: {t["EpicPerBox"]}   Legendary per box: {t["LegendaryPerBox"]}\n"
            + $"Base quality: {t["Base"]}   Arena quality: {t["ArenaQuality"]}   Bonus: {t["Bonus"]}\n\n"
            + string.Join("\n", lines));
    }
}
