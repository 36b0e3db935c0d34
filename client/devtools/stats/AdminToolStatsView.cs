/*
 * Shows a player's match statistics in named input fields and writes edited ones back. RefreshData
 * locks the fields, copies the player into initPropModel, shows it and clears savePropModel. In
 * edit mode each end-of-edit handler checks its text and leaves a pending value in savePropModel.
 * Save applies those values to the player and refreshes, while Cancel only refreshes, which drops
 * them. The inputs dictionary must be filled before Bind, because handlers attach only to fields
 * already in it.
 */
using System.Globalization;
using Client.DevTools.Editors;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Stats;

/// <summary>
/// The stats panel: shows the match statistics and, in edit mode, overwrites some of them. Only pending values above
/// 0 overwrite a counter, so no counter can be set back to 0; ranking stars move by steps from the shown value.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminToolStatsView : MonoBehaviour
{
    /// <summary>
    /// Keyed by the names in Fields. A name with no entry is skipped when hooking, unlocking or
    /// setting text, so a misspelt name fails silently.
    /// </summary>
    public readonly Dictionary<string, InputField> inputs = [];
    public Button? btnEdit, btnSave, btnCancle;
    public bool isEditMode;
    public AdmPlayerStatLogModel initPropModel = new();
    /// <summary>
    /// Pending edits, with 0 meaning nothing to apply. The ranking star entry is a difference from
    /// the shown total, while the match counters are the new totals themselves.
    /// </summary>
    public AdmPlayerStatLogModel savePropModel = new();

    /// <summary>The fields the panel shows, in their on-screen order.</summary>
    public static IReadOnlyList<string> Fields { get; } = ["Tutorial", "RankingStar", "TrippleKill", "MVP", "Battle", "HighestRanking", "MaxArena", "Segment", "EventTrophie", "Win", "WinStreak", "Hero", "Skin"];

    /// <summary>The fields edit mode unlocks: those with a handler.</summary>
    public static readonly string[] Editable = ["Tutorial", "RankingStar", "TrippleKill", "MVP", "Battle", "MaxArena", "EventTrophie", "Win", "WinStreak"];

    protected override void OnEnable() => RefreshData();

    /// <summary>
    /// Each call adds the listeners again, so it should run once per set of controls.
    /// </summary>
    public void Bind()
    {
        btnEdit?.onClick.AddListener(OnBtnEditClick);
        btnSave?.onClick.AddListener(OnBtnSaveClick);
        btnCancle?.onClick.AddListener(OnBtnCancleClick);
        Hook("RankingStar", OnEndEditTxtRankingStar);
        Hook("TrippleKill", OnEndEditTxtTripleKill);
        Hook("MVP", OnEndEditTxtMVP);
        Hook("Battle", OnEndEditTxtBattle);
        Hook("EventTrophie", OnEndEditTxtEventTrophie);
        Hook("Win", OnEndEditTxtEventWin);
        Hook("WinStreak", OnEndEditTxtEventWinStreak);
        Hook("Tutorial", OnEndEditTxtTutorialStepStreak);
        Hook("MaxArena", OnEndEditTxtMaxArena);
    }

    public void RefreshData()
    {
        EnableCanEditInput(false);
        // Without a live user the previous model stays and is shown again.
        if (ApplicationUser.IsAlive)
            initPropModel = AdmPlayerStatLogModel.ConvertMainToModel(ApplicationUser.Instance.MainPlayer);
        Show();
        // Clearing comes with every refresh, so enabling the panel, saving and cancelling all
        // discard pending edits.
        savePropModel.Reset();
    }

    /// <summary>The input fields edit mode unlocks.</summary>
    public IEnumerable<InputField> ListInputCanEdit => Editable.Where(inputs.ContainsKey).Select(name => inputs[name]);

    public void EnableCanEditInput(bool canEdit)
    {
        foreach (var input in ListInputCanEdit)
            input.interactable = canEdit;
        // Edit is clickable exactly when Save and Cancel are hidden, so the two states never
        // overlap.
        if (btnEdit is not null)
            btnEdit.interactable = !canEdit;
        btnSave?.gameObject.SetActive(canEdit);
        btnCancle?.gameObject.SetActive(canEdit);
    }

    public void OnBtnEditClick()
    {
        isEditMode = true;
        EnableCanEditInput(true);
    }

    public void OnBtnCancleClick() => RefreshData();

    public void OnEndEditTxtTripleKill(string text) => savePropModel.tripleKill = Counter(text, "TrippleKill", initPropModel.tripleKill);

    public void OnEndEditTxtMVP(string text) => savePropModel.mvp = Counter(text, "MVP", initPropModel.mvp);

    public void OnEndEditTxtBattle(string text) => savePropModel.battle = Counter(text, "Battle", initPropModel.battle);

    public void OnEndEditTxtEventTrophie(string text) => savePropModel.eventTrophie = Counter(text, "EventTrophie", initPropModel.eventTrophie);

    public void OnEndEditTxtEventWin(string text) => savePropModel.win = Counter(text, "Win", initPropModel.win);

    public void OnEndEditTxtEventWinStreak(string text) => savePropModel.winStreak = Counter(text, "WinStreak", initPropModel.winStreak);

    public void OnEndEditTxtRankingStar(string text)
    {
        var init = initPropModel.rankingStar;
        // With 120 stars shown, 150 pends 30 and 100 pends -20. Typing 120, a negative number or
        // text that is no number pends 0 and puts 120 back.
        if (Parse(text) is { } n && n >= 0 && n != init)
        {
            savePropModel.rankingStar = n - init;
            return;
        }
        savePropModel.rankingStar = 0;
        SetText("RankingStar", init.ToString(CultureInfo.InvariantCulture));
    }

    public void OnEndEditTxtMaxArena(string text)
    {
        // Text that is no number leaves both the earlier pending value and the field as they are,
        // unlike the counters, which restore the shown value.
        if (Parse(text) is not { } n)
            return;
        // Arenas run from 0 to 9: typing 12 pends 9 and rewrites the field to 9, and -3 becomes 0
        // in the same way.
        savePropModel.maxArena = Math.Clamp(n, 0, 9);
        if (n > 9)
            SetText("MaxArena", "9");
        else if (n < 0)
            SetText("MaxArena", "0");
    }

    public void OnEndEditTxtTutorialStepStreak(string text)
    {
        // Steps 0 to 7 are accepted; other input pends -1 and shows 0.
        if (Parse(text) is { } n && n is >= 0 and <= 7)
        {
            savePropModel.tutorialStep = n;
            return;
        }
        savePropModel.tutorialStep = -1;
        SetText("Tutorial", "0");
    }

    /// <summary>The tutorial step, maximum arena and event trophies are taken but, as in the game's records, not applied.</summary>
    public void OnBtnSaveClick()
    {
        var main = ApplicationUser.Instance.MainPlayer;
        // Passes the difference, not the new total, and is called even when it is 0.
        AdminPlayerPropEditPanel.ApplyRankingStars(savePropModel.rankingStar);
        var match = main.playerMatch;
        // A refused or untouched counter arrives here as 0, so the check keeps the player's
        // existing value.
        if (savePropModel.tripleKill > 0)
            match.tripleKill = savePropModel.tripleKill;
        if (savePropModel.mvp > 0)
            match.mvp = savePropModel.mvp;
        if (savePropModel.battle > 0)
            match.battle = savePropModel.battle;
        if (savePropModel.win > 0)
            match.win = savePropModel.win;
        if (savePropModel.winStreak > 0)
            match.winStreak = savePropModel.winStreak;
        // Called after the counters are written, so whatever it reads from the player is already
        // the new state.
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
        isEditMode = false;
        // The refresh comes last so that the panel rereads the values just saved and locks itself
        // again.
        RefreshData();
    }

    /// <summary>
    /// Returns the typed total: with 40 shown, 55 gives 55, while -1 or text that is no number puts
    /// 40 back and gives 0. A typed 0 is accepted and stays in the field, but also means no change
    /// on save.
    /// </summary>
    private int Counter(string text, string field, int init)
    {
        if (Parse(text) is { } n && n >= 0)
            return n;
        SetText(field, init.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    private void Show()
    {
        var m = initPropModel;
        // The step comes from the offline data rather than the model, and reads 0 when that
        // manager is not alive.
        SetText("Tutorial", "Tutorial step " + (DataOfflineManager.IsAlive ? DataOfflineManager.Instance.TutorialCurrentStep() : 0).ToString(CultureInfo.InvariantCulture));
        // The order must match Fields from its second name on, since values[0] goes to Fields[1],
        // RankingStar, and values[11] to Fields[12], Skin. A new statistic has to take the same
        // place in both lists.
        int[] values = [m.rankingStar, m.tripleKill, m.mvp, m.battle, m.highestRanking, m.maxArena, m.segment, m.eventTrophie, m.win, m.winStreak, m.heroCount, m.skinCount];
        for (var i = 0; i < values.Length; i++)
            SetText(Fields[i + 1], values[i].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Null stands for empty text, text that is no number and numbers outside the int range, so
    /// callers can tell them from a typed 0.
    /// </summary>
    private static int? Parse(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;

    private void Hook(string name, Action<string> handler)
    {
        if (inputs.TryGetValue(name, out var input))
            input.onEndEdit.AddListener(text => handler(text));
    }

    private void SetText(string name, string text)
    {
        if (inputs.TryGetValue(name, out var input))
            input.SetTextWithoutNotify(text);
    }
}
