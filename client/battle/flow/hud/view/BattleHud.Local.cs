using Client.Battle.Flow.Hud.Bar;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The local hero's bar as the controls and the stat upgrades reach it.</summary>
public sealed partial class BattleHud
{
    /// <summary>The local hero's head-up bar, once the local hero is found.</summary>
    public MyPlayerGUI? LocalBar => Local is { } me ? bars.GetValueOrDefault(me) : null;

    /// <summary>The drawn bar of the local hero, for checks.</summary>
    public HudBarView? LocalBarView => Local is { } me ? barViews.GetValueOrDefault(me) : null;

    /// <summary>
    /// A line on the local hero's status line: plain messages (a refused press) with <paramref name="isStatus"/>
    /// clear, bonus lines with it set. False when there is no local bar to take it.
    /// </summary>
    public static bool ShowLocalStatus(string text, bool isStatus)
    {
        if (Instance?.LocalBar is null || Instance.Local is not { } hero)
            return false;
        if (isStatus)
            hero.ShowBonus(text);
        else
            hero.ShowStatus(text);
        return true;
    }

    /// <summary>A stat bonus line: "+ ", the value × 100, "% " and the stat's name.</summary>
    public static string BonusLine(float value, string statName) =>
        "+ " + Math.Round(value * 100.0, 2, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "% " + statName;

    /// <summary>The timer of a local skill in use (remaining fraction of its use time).</summary>
    public static void LocalSkillActiveTime(float fill, SkillType type) => Instance?.LocalBar?.UpdateSkillActiveTime(fill, (int)type);

    /// <summary>The local skill's use ended: its timer leaves the bar and the others move up.</summary>
    public static void LocalSkillActiveRemove(SkillType type) => Instance?.LocalBar?.SkillActiveRemove((int)type);
}
