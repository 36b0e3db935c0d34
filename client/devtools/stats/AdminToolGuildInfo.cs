/*
 * Lays out twelve caption and value rows on a page and fills the ones that have a source. Build
 * adds the component and creates the labels, with the values empty. ParseDataIntoGUI then writes
 * the two quest end texts and, when a user is alive, the two boosts. The values are read only
 * during that call, so it must be called again to show a later change.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>The guild's values as text; without a guild service only the player's two guild boosts are filled.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminToolGuildInfo : MonoBehaviour
{
    public Text? txtGuildName, txtGuildMember, txtGuildGlory, txtGuildType, txtGuildStar, txtMyGuildInRole, txtWeeklyGuildQuest, txtGloryToClaimBox;
    public Text? txtBoostGlory, txtBoostQuest, txtDailyQuestEnd, txtWeeklyQuestEnd;
    /// <summary>
    /// Build leaves this null; the guild main view assigns it once the update dialog has been
    /// built.
    /// </summary>
    public AdminToolGuildUpdateView? AdminToolUpdateView;

    public static AdminToolGuildInfo Build(Transform page)
    {
        var info = page.gameObject.AddComponent<AdminToolGuildInfo>();
        // Rows step down 48 units from y 300, so row 11 sits at -228. The caption goes at x -700
        // and the value 320 to its right; only the value label is returned, as the caption never
        // changes.
        Text Row(int i, string name, string caption)
        {
            var at = new Vector2(-700f, 300f - 48f * i);
            AdminLook.Label(page, name + "Name", caption, at, 300f, 24, AdminLook.Dim);
            return AdminLook.Label(page, name, "", at + new Vector2(320f, 0f), 300f, 24);
        }
        info.txtGuildName = Row(0, "GuildName", "Name");
        info.txtGuildMember = Row(1, "GuildMember", "Members");
        info.txtGuildGlory = Row(2, "GuildGloryShown", "Glory");
        info.txtGuildType = Row(3, "GuildType", "Type");
        info.txtGuildStar = Row(4, "GuildStar", "Stars");
        info.txtMyGuildInRole = Row(5, "GuildRole", "My role");
        info.txtWeeklyGuildQuest = Row(6, "GuildWeekly", "Weekly quest");
        info.txtGloryToClaimBox = Row(7, "GuildGloryBox", "Glory to box");
        info.txtBoostGlory = Row(8, "BoostGlory", "Glory boost");
        info.txtBoostQuest = Row(9, "BoostQuest", "Guild quest boost");
        info.txtDailyQuestEnd = Row(10, "DailyQuestEnd", "Daily quest ends");
        info.txtWeeklyQuestEnd = Row(11, "WeeklyQuestEnd", "Weekly quest ends");
        return info;
    }

    public void ParseDataIntoGUI()
    {
        // The end times come before the user check, so they are written even when no user is
        // alive.
        if (txtDailyQuestEnd is not null)
            txtDailyQuestEnd.text = GetDailyQuestEndTime();
        if (txtWeeklyQuestEnd is not null)
            txtWeeklyQuestEnd.text = GetEndWeeklyTime();
        if (!ApplicationUser.IsAlive)
            return;
        var boosts = ApplicationUser.Instance.MainPlayer.boostData;
        if (txtBoostGlory is not null)
            txtBoostGlory.text = boosts.boostGlory.ToString(CultureInfo.InvariantCulture);
        if (txtBoostQuest is not null)
            txtBoostQuest.text = boosts.boostClanQuest.ToString(CultureInfo.InvariantCulture);
    }

    public static string GetDailyQuestEndTime() => "";

    public static string GetEndWeeklyTime() => "";
}
