using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>
/// The guild panel: the guild's values (of which only the player's two guild boosts have a source), the update dialog
/// and the requests that would add a random member or join request. There is no guild service, so each request is
/// packed as JSON and goes to the developer log.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminToolGuildMainView : MonoBehaviour
{
    public AdminToolGuildInfo? GuildInfo;
    public Button? updateGuildButton, btnAddRandomPlayerIntoGuild, btnAddRandomRequestIntoGuild;
    public Text? txtRecord;

    /// <summary>The last request packed by the add buttons, or none.</summary>
    public string? lastRecord;

    public static AdminToolGuildMainView Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminGuild");
        var view = page.gameObject.AddComponent<AdminToolGuildMainView>();
        view.GuildInfo = AdminToolGuildInfo.Build(page);
        view.updateGuildButton = AdminLook.Button(page, "AdminGuildUpdate", "Update guild", new Vector2(-600f, -300f), 260f, AdminLook.Action);
        view.btnAddRandomPlayerIntoGuild = AdminLook.Button(page, "AdminGuildAddPlayer", "Add random player", new Vector2(-300f, -300f), 300f);
        view.btnAddRandomRequestIntoGuild = AdminLook.Button(page, "AdminGuildAddRequest", "Add random request", new Vector2(30f, -300f), 300f);
        view.txtRecord = AdminLook.Label(page, "GuildRecord", "", new Vector2(0f, -355f), 1600f, 22, AdminLook.Dim);
        view.GuildInfo.AdminToolUpdateView = AdminToolGuildUpdateView.Build(page);
        view.GuildInfo.AdminToolUpdateView.txtRecord = view.txtRecord;
        view.Bind();
        return view;
    }

    public void Bind()
    {
        updateGuildButton?.onClick.AddListener(OnClickGuildUpdateBtn);
        btnAddRandomPlayerIntoGuild?.onClick.AddListener(OnClickAddRamdomPlayerIntoGuildBtn);
        btnAddRandomRequestIntoGuild?.onClick.AddListener(OnClickAddRamdomRequestIntoGuildBtn);
    }

    protected override void OnEnable() => GuildInfo?.ParseDataIntoGUI();

    public void ParseDataIntoGUI() => GuildInfo?.ParseDataIntoGUI();

    public void OnClickGuildUpdateBtn() => GuildInfo?.AdminToolUpdateView?.OnShow(true);

    public void OnClickAddRamdomRequestIntoGuildBtn() => Pack("add random request");

    public void OnClickAddRamdomPlayerIntoGuildBtn()
    {
        if (btnAddRandomPlayerIntoGuild is not null)
            btnAddRandomPlayerIntoGuild.interactable = false;
        Pack("add random player");
    }

    private void Pack(string what)
    {
        lastRecord = JsonUtility.ToJson(new AdminToolDonateLogModel());
        Debug.Log($"admin panel: guild {what} request (no guild service takes it): {lastRecord}");
        if (txtRecord is not null)
            txtRecord.text = what + " request: " + lastRecord;
    }
}
