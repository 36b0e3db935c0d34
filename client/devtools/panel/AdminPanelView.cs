/*
 * Assembles the admin panel from code and hands the finished objects to an AdminPanelManager,
 * which supplies the click handlers. Build is the entry point: it makes the body, wires the top
 * tabs and three rows of sub-tabs, then fills one content area with pages. Pages made by other
 * builders come back as components, and their game objects are stored on the manager. The property
 * and hero pages are put together here as view and editor pairs that hold references to each
 * other. Nothing is kept in this class, so what it built is reached through the manager's fields.
 */
using Client.DevTools.Editors;
using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>Builds the admin panel's body: the tab rows, the content area and every sub-panel, hidden until the key opens it.</summary>
public static class AdminPanelView
{
    /// <summary>
    /// Measured about centres, a 60-high sub-tab row at 330 spans 300 to 360, and the content area,
    /// 770 high at -90, spans -475 to 295. Moving either row or resizing the content means checking
    /// that gap of 5 again.
    /// </summary>
    private const float RowY = 400f;
    private const float SubRowY = 330f;

    /// <summary>
    /// Run it once per manager: a second call would add another body under the canvas and repoint
    /// the manager's fields at it, while the first stayed in place with its buttons still wired.
    /// </summary>
    public static void Build(AdminPanelManager panel, Transform canvas)
    {
        var body = UiFactory.Panel(canvas, "AdminBody", new Vector2(1800f, 980f), AdminLook.Body, 18f);
        panel.panelParent = body.gameObject;
        AdminLook.Label(body.transform, "AdminTitle", "Admin panel  (F1 or ` to close)", new Vector2(-560f, 455f), 640f, 28, AdminLook.Dim);
        var content = UiFactory.Rect(body.transform, "AdminContent", new Vector2(1740f, 770f), new Vector2(0f, -90f));

        BuildTopRow(panel, body.transform);
        // The three sub-tab rows share one position, so they overlap if two are active together;
        // the manager receives each row's object to switch it.
        panel.topPropManagerBtns = SubRow(body.transform, "AdminPropTabs",
            ("AdminTabProps", "Properties", panel.OnClickPlayerPropertiesManager),
            ("AdminTabHeroes", "Heroes & skills", panel.OnClickPlayer_HeroSkillsManager),
            ("AdminTabStats", "Stats", panel.OnClickPlayer_StatsManager));
        // "Battle result" calls the same handler as the top "Actions" tab, so a change to
        // OnClickActionsManager affects both buttons. "Clock" and "System" are paired in the same
        // way.
        panel.topActionsManagerBtns = SubRow(body.transform, "AdminActionTabs",
            ("AdminTabBattle", "Battle result", panel.OnClickActionsManager),
            ("AdminTabLeaderboard", "Leaderboard", panel.OnClick_LeaderboardAdmin),
            ("AdminTabGuild", "Guild", panel.OnClick_GuidAdmin));
        panel.topSystemManagerBtns = SubRow(body.transform, "AdminSystemTabs", ("AdminTabClock", "Clock", panel.OnClickSystemManager));

        // Built on the canvas rather than the body, so hiding the body does not hide it; only the
        // properties page is given it.
        var confirm = AdminConfirm.Build(canvas);
        BuildProperties(panel, content, confirm);
        BuildHeroes(panel, content);
        panel.adminToolStatsView = Stats.AdminToolStatsViewBuilder.Build(content).gameObject;
        panel.AdminMatchAction = Simulators.AdminSimulateBtleActionManager.Build(content).gameObject;
        panel.AdminLeaderboardAction = Stats.AdmToolLeaderBoardMainView.Build(content).gameObject;
        panel.AdminGuildMainView = Stats.AdminToolGuildMainView.Build(content).gameObject;
        panel.AdminOverviewSystem = SystemClock.AdminSystemOverviewPanel.Build(content).gameObject;
        panel.AdminSimBotBattle = Simulators.AdmSimBotBattle.Build(content).gameObject;
        panel.AdmSimOpenBoxes = Simulators.AdmSimOpenBox.Build(content).gameObject;
        // the recorder's panel is declared, with no tab: this edition records nothing
        AdminLook.Page(content, "AdminRecordMode").gameObject.AddComponent<Simulators.AdminRecordMode>();
        // Deactivating the body hides the tabs and pages beneath it whatever their own active
        // flags say, so the manager needs only panelParent to open or close the whole panel.
        body.gameObject.SetActive(false);
    }

    private static void BuildTopRow(AdminPanelManager panel, Transform body)
    {
        (string Name, string Caption, Action Click)[] tabs =
        [
            ("AdminTabPlayer", "Player", panel.OnClickPlayerManager),
            ("AdminTabActions", "Actions", panel.OnClickActionsManager),
            ("AdminTabSystem", "System", panel.OnClickSystemManager),
            ("AdminTabBots", "Bot battles", panel.OnClickBotManager),
            ("AdminTabBoxes", "Box opening", panel.OnClickSimBoxManager),
        ];
        // Centres run from -760 + 110 = -650 in steps of 240 to 310 for the fifth tab. A sixth
        // would land at 550, on top of the "Ad ready" button, which covers 420 to 620.
        for (var i = 0; i < tabs.Length; i++)
            AdminLook.Button(body, tabs[i].Name, tabs[i].Caption, new Vector2(-760f + 240f * i + 110f, RowY)).onClick.AddListener(tabs[i].Click);
        var ad = AdminLook.Button(body, "AdminAdReady", "Ad ready", new Vector2(520f, RowY), 200f, AdminLook.Quiet);
        ad.onClick.AddListener(panel.OnClickChangeAdState);
        panel.btnAdReadySimulation = ad;
        AdminLook.Button(body, "AdminClose", "Close", new Vector2(770f, RowY), 160f, AdminLook.Quiet).onClick.AddListener(panel.OnClickHandle);
    }

    /// <summary>
    /// Makes one row of sub-tabs and returns it inactive, so a row stays hidden until its object is
    /// activated.
    /// </summary>
    private static GameObject SubRow(Transform body, string name, params (string Name, string Caption, Action Click)[] tabs)
    {
        var row = UiFactory.Rect(body, name, new Vector2(1740f, 60f), new Vector2(0f, SubRowY));
        // Buttons 240 wide at a step of 260 leave gaps of 20: the centres are -640, -380 and -120.
        // The 1740-wide row holds six; a seventh would reach 1040, past its edge at 870.
        for (var i = 0; i < tabs.Length; i++)
            AdminLook.Button(row, tabs[i].Name, tabs[i].Caption, new Vector2(-760f + 260f * i + 120f, 0f), 240f, AdminLook.Quiet).onClick.AddListener(tabs[i].Click);
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    private static void BuildProperties(AdminPanelManager panel, RectTransform content, AdminConfirm confirm)
    {
        var viewPage = AdminLook.Page(content, "AdminProps");
        var view = viewPage.gameObject.AddComponent<AdminPlayerPropViewPanel>();
        for (var i = 0; i < AdminPlayerPropViewPanel.Shown.Length; i++)
        {
            var name = AdminPlayerPropViewPanel.Shown[i];
            // Cells fill left to right, then down: with two columns, index 3 gives x = -700 + 760
            // * 1 = 60 and y = 300 - 62 * 1 = 238.
            var at = Cell(i, 2);
            AdminLook.Label(viewPage, name + "Name", name, at, 260f, 26, AdminLook.Dim);
            // Keyed by the property name, so a name repeated in Shown would replace the earlier
            // label in the dictionary and leave that one on the page unreferenced.
            view.values[name] = AdminLook.Label(viewPage, "Show" + name, "", at + new Vector2(270f, 0f), 260f);
        }
        view.txtLv = AdminLook.Label(viewPage, "ShowLevel", "", new Vector2(900f, 300f), 300f, 30);
        view.btnEdit = AdminLook.Button(viewPage, "AdminEdit", "Edit", new Vector2(-600f, -320f), 200f, AdminLook.Action);
        view.btnRefresh = AdminLook.Button(viewPage, "AdminRefresh", "Refresh", new Vector2(-380f, -320f), 200f);
        view.btnCopyLog = AdminLook.Button(viewPage, "AdminShareLog", "Screenshot + log", new Vector2(-120f, -320f), 280f);
        view.btnDelete = AdminLook.Button(viewPage, "AdminDeletePlayer", "Delete player", new Vector2(190f, -320f), 280f, AdminLook.Danger);
        view.btnDeleteTutorial = AdminLook.Button(viewPage, "AdminResetTutorial", "Reset tutorial", new Vector2(500f, -320f), 280f, AdminLook.Danger);
        view.btnShowRating = AdminLook.Button(viewPage, "AdminShowRating", "Rating pop-up", new Vector2(-510f, -250f), 380f);
        view.btnShowInviteFriend = AdminLook.Button(viewPage, "AdminShowInvite", "Invite pop-up", new Vector2(-110f, -250f), 380f);
        // Cells 12 and 13 are the seventh row, at y = 300 - 62 * 6 = -72. Shown must therefore
        // stay within 12 names, or its labels would overlap these two controls.
        AdminLook.Label(viewPage, "AdTierName", "Ad tier", Cell(12, 2), 260f, 26, AdminLook.Dim);
        view.btnAdTier = AdminLook.Selector(viewPage, "AdminAdTier", Cell(12, 2) + new Vector2(380f, 0f), 220f, AdminPlayerPropViewPanel.AdTierValues, view.OnChangeAdTier);
        AdminLook.Label(viewPage, "AdWatchedName", "Ad-box videos", Cell(13, 2), 260f, 26, AdminLook.Dim);
        view.inputAdWatched = AdminLook.Field(viewPage, "AdminAdWatched", Cell(13, 2) + new Vector2(380f, 0f));
        view.confirm = confirm;

        var editPage = AdminLook.Page(content, "AdminEditor");
        var editor = editPage.gameObject.AddComponent<AdminPlayerPropEditPanel>();
        // Ten rows of two fit above the buttons: index 20 would fall at y = 300 - 62 * 10 = -320,
        // level with Save.
        for (var i = 0; i < PropField.Editor.Length; i++)
        {
            var name = PropField.Editor[i].Name;
            var at = Cell(i, 2);
            AdminLook.Label(editPage, name + "Name", name, at, 260f, 26, AdminLook.Dim);
            editor.inputs[name] = AdminLook.Field(editPage, name, at + new Vector2(300f, 0f));
        }
        editor.txtLv = AdminLook.Label(editPage, "EditLevel", "", new Vector2(900f, 300f), 300f, 30);
        editor.btnSave = AdminLook.Button(editPage, "AdminSave", "Save", new Vector2(-600f, -320f), 200f, AdminLook.Action);
        editor.btnReset = AdminLook.Button(editPage, "AdminReset", "Reset", new Vector2(-380f, -320f), 200f);
        editor.btnClose = AdminLook.Button(editPage, "AdminEditClose", "Close", new Vector2(-160f, -320f), 200f, AdminLook.Quiet);
        // The view and the editor refer to each other, so both components exist before either link
        // is made. Each Bind comes after its own side's fields are assigned; a control added later
        // must also be set before that call.
        editor.viewPanel = view;
        editor.Bind();
        view.editor = editPage.gameObject;
        view.Bind();
        panel.AdminPlayerPropViewPanel = viewPage.gameObject;
        panel.AdminPlayerPropEditPanel = editPage.gameObject;
    }

    /// <summary>
    /// Builds only the frames: the scroll contents are handed over as parents for rows, and no row
    /// is created here. As with the properties, links and buttons are set before each Bind.
    /// </summary>
    private static void BuildHeroes(AdminPanelManager panel, RectTransform content)
    {
        var viewPage = AdminLook.Page(content, "AdminHeroes");
        var view = viewPage.gameObject.AddComponent<AdminPlayerHeroAndSkillView>();
        view.heroViewParent = UiFactory.ScrollView(viewPage, "HeroList", new Vector2(640f, 640f), AdminLook.Body, 4f, new Vector2(-530f, 40f)).content;
        view.skillViewParent = UiFactory.ScrollView(viewPage, "SkillList", new Vector2(640f, 640f), AdminLook.Body, 4f, new Vector2(130f, 40f)).content;
        view.btnEdit = AdminLook.Button(viewPage, "AdminHeroEdit", "Edit", new Vector2(700f, 300f), 200f, AdminLook.Action);

        var editPage = AdminLook.Page(content, "AdminHeroEditor");
        var editor = editPage.gameObject.AddComponent<AdminPlayerHeroAndSkillEditView>();
        editor.rowParent = UiFactory.ScrollView(editPage, "HeroEditRows", new Vector2(1300f, 700f), AdminLook.Body, 6f, new Vector2(-200f, 0f)).content;
        editor.btnUnlockAll = AdminLook.Button(editPage, "AdminUnlockAll", "Unlock all", new Vector2(700f, 300f), 240f, AdminLook.Action);
        editor.btnSave = AdminLook.Button(editPage, "AdminHeroSave", "Save", new Vector2(700f, 220f), 240f);
        editor.btnClose = AdminLook.Button(editPage, "AdminHeroClose", "Close", new Vector2(700f, 140f), 240f, AdminLook.Quiet);
        editor.view = view;
        editor.Bind();
        view.editor = editPage.gameObject;
        view.Bind();
        panel.AdmPlayerHeroAndSkillView = viewPage.gameObject;
        panel.AdmPlayerHeroAndSkillEditView = editPage.gameObject;
    }

    /// <summary>The position of the <paramref name="index"/>-th label of a grid of <paramref name="columns"/> columns.</summary>
    public static Vector2 Cell(int index, int columns) =>
        new(-700f + 1520f / columns * (index % columns), 300f - 62f * (index / columns));
}
