/*
 * Lets a developer edit a simulated battle outcome and keeps the list of damage records behind the
 * history panel. Build creates the controls, points their handlers at btleModel and loads the
 * saved list; from then on user edits flow into the model through those handlers, while
 * ConvertModelIntoGUI carries the model back to the controls whenever the page is enabled.
 * AddHistoryStats appends a record, rewrites the file and redraws the history panel if it is open.
 * That panel holds a reference to this component and reads battleLog from it directly.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Simulators;

/// <summary>
/// The battle-result panel: the player's battle totals, a simulated outcome to edit, and the saved damage history,
/// newest first. The bot-battle runs add to the history when "save history" is on.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminSimulateBtleActionManager : MonoBehaviour
{
    /// <summary>
    /// The position is the meaning: OnChangeResult reads 0 as a loss, 1 as a draw and 2 as a win,
    /// so reordering the captions must go with a change there.
    /// </summary>
    public static List<string> ResultValues => ["LOSE", "DRAW", "WIN"];
    /// <summary>
    /// The chosen index is stored as GameMode, and BotBattleRunner.ModeOf turns 1 into KING, 2 into
    /// DEATH_MATCH and anything else into TEAM_COLLECT_STAR, so the order must match that switch.
    /// </summary>
    public static List<string> ModeValues => ["RANKED", "SPECIAL_EVENT", "CUSTOM_MODE"];
    /// <summary>
    /// NO must stay first: the handlers store index != 0, and ConvertModelIntoGUI selects 1 for
    /// true and 0 for false.
    /// </summary>
    public static List<string> YesNo => ["NO", "YES"];

    public AdmBtleSimulateModel btleModel = new();
    /// <summary>
    /// Oldest record first, because AddHistoryStats appends; the history panel walks it from the
    /// end to show the newest on top. Null until a file is read or a first record is added.
    /// </summary>
    public List<BattleHistoryLog>? battleLog;
    public string persitancePath = "";
    public Text? txtBattle, txtWin, txtDefeat;
    public InputField? inputLength, inputDeath, inputKill, inputStar;
    public AdmAutoChangeVauleBtn? btnResult, btnMode, btnTriple, btnMega, btnMvp;
    public Toggle? toggleBot, toggleHistory, toggleNetwork;
    public Button? btnFindBattle, btnHistory;
    public AdminHistoryStatsPanelView? historyStatsPanelView;

    /// <summary>The battle's network readout, which the network switch shows and hides.</summary>
    public Scripts.SimNetworkStats? networkStats;

    public AdmBtleSimulateModel BtleModel { get => btleModel; set => btleModel = value; }

    public List<BattleHistoryLog>? BattleLog { get => battleLog; set => battleLog = value; }

    public static AdminSimulateBtleActionManager Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminBattleResult");
        var panel = page.gameObject.AddComponent<AdminSimulateBtleActionManager>();
        panel.txtBattle = AdminLook.Label(page, "TotalBattles", "", new Vector2(-600f, 330f), 300f);
        panel.txtWin = AdminLook.Label(page, "TotalWins", "", new Vector2(-250f, 330f), 300f);
        panel.txtDefeat = AdminLook.Label(page, "TotalDefeats", "", new Vector2(100f, 330f), 300f);
        (string Name, Action<string> Edit)[] inputs = [("Length", panel.OnEndEditLength), ("Deaths", panel.OnEndEditDeath), ("Kills", panel.OnEndEditKill), ("Stars", panel.OnEndEditStar)];
        // Filled in the order of the inputs array, and the assignment after the loop relies on
        // that order: 0 length, 1 deaths, 2 kills, 3 stars.
        var fields = new InputField[inputs.Length];
        for (var i = 0; i < inputs.Length; i++)
        {
            var at = Cell(i);
            AdminLook.Label(page, inputs[i].Name + "Name", inputs[i].Name, at, 260f, 26, AdminLook.Dim);
            fields[i] = AdminLook.Field(page, "Sim" + inputs[i].Name, at + new Vector2(300f, 0f), 220f);
            fields[i].onEndEdit.AddListener(inputs[i].Edit.Invoke);
        }
        (panel.inputLength, panel.inputDeath, panel.inputKill, panel.inputStar) = (fields[0], fields[1], fields[2], fields[3]);
        // The four inputs took cells 0 to 3, so the selectors continue at 4 to 8; the toggles and
        // buttons use 10 to 14, leaving cell 9 empty.
        panel.btnResult = Selector(page, "SimResult", "Result", 4, ResultValues, panel.OnChangeResult);
        panel.btnMode = Selector(page, "SimMode", "Game mode", 5, ModeValues, i => panel.btleModel.GameMode = i);
        panel.btnTriple = Selector(page, "SimTriple", "Triple kill", 6, YesNo, i => panel.btleModel.HasTripleKill = i != 0);
        panel.btnMega = Selector(page, "SimMega", "Mega kill", 7, YesNo, i => panel.btleModel.HasMegaKill = i != 0);
        panel.btnMvp = Selector(page, "SimMvp", "MVP", 8, YesNo, i => panel.btleModel.IsMVP = i != 0);
        panel.toggleBot = AdminLook.Toggle(page, "SimBotControl", "Bot plays the hero", Cell(10));
        panel.toggleBot.onValueChanged.AddListener(on => panel.btleModel.IsControlByBot = on);
        panel.toggleHistory = AdminLook.Toggle(page, "SimSaveHistory", "Save damage history (bot battles)", Cell(11));
        panel.toggleHistory.onValueChanged.AddListener(on => panel.btleModel.IsSaveHistoryStats = on);
        panel.toggleNetwork = AdminLook.Toggle(page, "SimNetworkMeasure", "Show network measure", Cell(12));
        panel.toggleNetwork.onValueChanged.AddListener(panel.OnChangeShowNetworkMeasureToogle);
        panel.btnFindBattle = AdminLook.Button(page, "AdminFindBattle", "Find battle (random hero)", Cell(13) + new Vector2(120f, 0f), 380f, AdminLook.Action);
        panel.btnHistory = AdminLook.Button(page, "AdminHistoryStatsButton", "Damage history", Cell(14), 300f);
        panel.btnHistory.onClick.AddListener(panel.OnClickShowHistoryStats);
        panel.historyStatsPanelView = AdminHistoryStatsPanelView.Build(page);
        // The history panel takes its records from this component, and without the reference it
        // would open with no rows.
        panel.historyStatsPanelView.OnInit(panel);
        // The path must be set before the load below, which reads it, as does every later save.
        panel.persitancePath = Path.Combine(Application.persistentDataPath, BattleHistoryFile.FileName);
        panel.LoadBtleStatsHistory();
        return panel;
    }

    private static Vector2 Cell(int index) => AdminPanelView.Cell(index, 2) + new Vector2(0f, -20f);

    private static AdmAutoChangeVauleBtn Selector(Transform page, string name, string caption, int cell, List<string> values, Action<int> changed)
    {
        AdminLook.Label(page, name + "Name", caption, Cell(cell), 260f, 26, AdminLook.Dim);
        return AdminLook.Selector(page, name, Cell(cell) + new Vector2(300f, 0f), 220f, values, changed);
    }

    /// <summary>
    /// Enabling the page refreshes the totals, the controls and an open history panel, so changes
    /// made to the model or the player's match counts while it was hidden appear.
    /// </summary>
    protected override void OnEnable()
    {
        InitGui();
        ShowBtleHistory();
    }

    /// <summary>
    /// The choice is kept in the model even when no readout is attached to switch.
    /// </summary>
    public void OnChangeShowNetworkMeasureToogle(bool on)
    {
        btleModel.IsShowNetworkMeasure = on;
        networkStats?.gameObject.SetActive(on);
    }

    /// <summary>
    /// Without a live user the three totals keep their previous text, but the model's values are
    /// still shown.
    /// </summary>
    public void InitGui()
    {
        if (ApplicationUser.IsAlive)
        {
            var match = ApplicationUser.Instance.MainPlayer.playerMatch;
            SetText(txtBattle, "Battles " + match.battle.ToString(CultureInfo.InvariantCulture));
            SetText(txtWin, "Wins " + match.win.ToString(CultureInfo.InvariantCulture));
            SetText(txtDefeat, "Defeats " + match.defeat.ToString(CultureInfo.InvariantCulture));
        }
        ConvertModelIntoGUI();
    }

    /// <summary>
    /// The text fields are set without notifying, so filling them does not run the edit handlers
    /// and write back into the model. A length with a fraction is shown cut to its whole part, 90.7
    /// as 90.
    /// </summary>
    public void ConvertModelIntoGUI()
    {
        inputLength?.SetTextWithoutNotify(((int)btleModel.BtlLength).ToString(CultureInfo.InvariantCulture));
        inputDeath?.SetTextWithoutNotify(btleModel.Death.ToString(CultureInfo.InvariantCulture));
        inputKill?.SetTextWithoutNotify(btleModel.Kill.ToString(CultureInfo.InvariantCulture));
        inputStar?.SetTextWithoutNotify(btleModel.Star.ToString(CultureInfo.InvariantCulture));
        if (btnResult is not null)
            btnResult.CurrentIndex = btleModel.ConvertResultIntoIndex();
        if (btnMode is not null)
            btnMode.CurrentIndex = btleModel.GameMode;
        if (btnTriple is not null)
            btnTriple.CurrentIndex = btleModel.HasTripleKill ? 1 : 0;
        if (btnMega is not null)
            btnMega.CurrentIndex = btleModel.HasMegaKill ? 1 : 0;
        if (btnMvp is not null)
            btnMvp.CurrentIndex = btleModel.IsMVP ? 1 : 0;
    }

    /// <summary>
    /// Any index other than 1 or 2 counts as a loss.
    /// </summary>
    public void OnChangeResult(int index) => btleModel.BtlEndResult = index switch
    {
        1 => BattleEndResult.DRAW,
        2 => BattleEndResult.WIN,
        _ => BattleEndResult.LOSE,
    };

    public void OnEndEditLength(string text) => btleModel.BtlLength = Whole(text, (int)btleModel.BtlLength, inputLength);

    public void OnEndEditDeath(string text) => btleModel.Death = Whole(text, btleModel.Death, inputDeath);

    public void OnEndEditKill(string text) => btleModel.Kill = Whole(text, btleModel.Kill, inputKill);

    public void OnEndEditStar(string text) => btleModel.Star = Whole(text, btleModel.Star, inputStar);

    /// <summary>
    /// A missing or unreadable file gives null, and the list already in memory is then left alone
    /// rather than cleared.
    /// </summary>
    public void LoadBtleStatsHistory()
    {
        if (BattleHistoryFile.Load(persitancePath) is { } read)
            battleLog = read;
    }

    /// <summary>
    /// With no list there is nothing to write, so an existing file stays as it is.
    /// </summary>
    public void SaveBtleStatsHistory()
    {
        if (battleLog is not null)
            BattleHistoryFile.Save(persitancePath, battleLog);
    }

    /// <summary>
    /// The first record creates the list when none was loaded. Each call writes the whole list
    /// again, so the file holds the new record before the panel redraws.
    /// </summary>
    public void AddHistoryStats(BattleHistoryLog record)
    {
        (battleLog ??= []).Add(record);
        SaveBtleStatsHistory();
        ShowBtleHistory();
    }

    public void OnClickShowHistoryStats() => historyStatsPanelView?.OnClickPanel();

    /// <summary>An open history panel takes the records as they stand; a closed one reads them when next opened.</summary>
    public void ShowBtleHistory()
    {
        // Calls OnShowPanel rather than OnClickPanel, which would flip isShowing and close the
        // open panel; showing it again clears the old rows and rebuilds them.
        if (historyStatsPanelView is { isShowing: true } view)
            view.OnShowPanel(true);
    }

    /// <summary>
    /// Returns the parsed whole number, or puts the current value back in the field and returns it,
    /// so bad text never reaches the model. With 5 current, "12" gives 12, while "", "abc" or a
    /// number too large for an int gives 5 and the field reads 5 again.
    /// </summary>
    private static int Whole(string text, int current, InputField? field)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return n;
        field?.SetTextWithoutNotify(current.ToString(CultureInfo.InvariantCulture));
        return current;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
