using Client.Foundation.Core;
using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>The "Box_Open" report of a box or pinata opened into its content, and the box names it carries.</summary>
public static class BoxAnalytics
{
    /// <summary>The unit the battle pass's openings report.</summary>
    public const string EMPTY_BATTLE_PASS = "NaN";

    /// <summary>The member name of the box kind; a number that names none is its decimal text.</summary>
    public static string GetNameBattleBox(int idBox) =>
        Enum.IsDefined(typeof(BoxType), idBox) ? ((BoxType)idBox).ToString() : idBox.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Report(DTBattleBoxModel? box, string nameBox, float cost, string unit, string source)
    {
        // An empty bundle reports no currency and no cards.
        box ??= new DTBattleBoxModel();
        // a bundle its producer did not track reports none
        var t = box.trackingParams ?? new DTBattleBoxModel.TrackingParams();
        ClientRoot.Find().Reports.LogOpenBox(nameBox, box.coin, box.gem, box.ticket,
            [.. box.heroCards.Select(c => (c.id, c.amount))], [.. box.skillCards.Select(c => (c.id, c.amount))], cost, unit, source,
            t.numBoxes, (t.commonHeroPoint, t.epicHeroPoint, t.legendaryHeroPoint), (t.commonSkillPoint, t.epicSkillPoint, t.legendarySkillPoint));
    }
}
