/*
 * Builds the text row for one damage record and formats its line, which the history panel stacks
 * by row number.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.DevTools.Simulators;

/// <summary>One row of the damage history: the hero, when it was taken, its normal damage and its damage.</summary>
public sealed class AdminHistoryStatsItem : MonoBehaviour
{
    public const float Height = 40f;

    public Text? txtLine;

    public static AdminHistoryStatsItem Build(Transform parent, int row, BattleHistoryLog record)
    {
        // The row number sets the height: row 0 sits at y 200 and each later row 40 lower, so row
        // 9 sits at -160.
        var text = Panel.AdminLook.Label(parent, "HistoryRow" + row.ToString(CultureInfo.InvariantCulture), LineOf(record),
            new Vector2(0f, 200f - Height * row), 1400f, 24);
        var item = text.gameObject.AddComponent<AdminHistoryStatsItem>();
        item.txtLine = text;
        return item;
    }

    public static string LineOf(BattleHistoryLog record) => string.Format(CultureInfo.InvariantCulture,
        "{0}  at {1} s  normal damage {2}  damage {3}", record.heroType, record.TriggerTime, record.TotalNormalDamage, record.TotalDamage);
}
