using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>The guild panel: the player's two guild boosts; there is no guild service, so the other guild values stay empty.</summary>
#pragma warning disable IDE1006 // spec names
public sealed class AdminToolGuildMainView : MonoBehaviour
{
    public Text? txtBoostGlory, txtBoostQuest, txtDailyQuestEnd, txtWeeklyQuestEnd;

    public static AdminToolGuildMainView Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminGuild");
        var view = page.gameObject.AddComponent<AdminToolGuildMainView>();
        AdminLook.Label(page, "BoostGloryName", "Glory boost", AdminPanelView.Cell(0, 2), 260f, 26, AdminLook.Dim);
        view.txtBoostGlory = AdminLook.Label(page, "BoostGlory", "", AdminPanelView.Cell(0, 2) + new Vector2(300f, 0f));
        AdminLook.Label(page, "BoostQuestName", "Guild quest boost", AdminPanelView.Cell(2, 2), 260f, 26, AdminLook.Dim);
        view.txtBoostQuest = AdminLook.Label(page, "BoostQuest", "", AdminPanelView.Cell(2, 2) + new Vector2(300f, 0f));
        view.txtDailyQuestEnd = AdminLook.Label(page, "DailyQuestEnd", "", AdminPanelView.Cell(4, 2));
        view.txtWeeklyQuestEnd = AdminLook.Label(page, "WeeklyQuestEnd", "", AdminPanelView.Cell(6, 2));
        return view;
    }

    protected override void OnEnable() => ParseDataIntoGUI();

    public void ParseDataIntoGUI()
    {
        if (txtDailyQuestEnd is not null)
            txtDailyQuestEnd.text = "";
        if (txtWeeklyQuestEnd is not null)
            txtWeeklyQuestEnd.text = "";
        if (!ApplicationUser.IsAlive)
            return;
        var boosts = ApplicationUser.Instance.MainPlayer.boostData;
        if (txtBoostGlory is not null)
            txtBoostGlory.text = boosts.boostGlory.ToString(CultureInfo.InvariantCulture);
        if (txtBoostQuest is not null)
            txtBoostQuest.text = boosts.boostClanQuest.ToString(CultureInfo.InvariantCulture);
    }
}
