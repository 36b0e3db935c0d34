/*
 * Turns typed target values into differences from a snapshot of the player and applies them on
 * Save. Enabling the panel clears the pending differences, takes the snapshot and fills the
 * fields; each finished edit then runs through EndEdit, which checks the text and stores the
 * difference. Snapshot and differences belong together, so whatever renews one has to clear the
 * other.
 */
using System.Globalization;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Config.Content;
using Engine;
using Engine.UI;

namespace Client.DevTools.Editors;

/// <summary>
/// The property editor: a typed target per field becomes a pending change (target minus the value when the editor
/// opened), and Save applies the pending changes through the player state's own operations, with their reasons and
/// source, then clears them so each applies once.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPlayerPropEditPanel : MonoBehaviour
{
    public const string Source = "Admin_Tools";

    /// <summary>
    /// Keyed by the field names that PropField.Named takes and SetText looks up.
    /// </summary>
    public readonly Dictionary<string, InputField> inputs = [];
    public Text? txtLv;
    public Button? btnSave;
    public Button? btnReset;
    public Button? btnClose;
    public AdminPlayerPropViewPanel? viewPanel;
    /// <summary>
    /// The first model holds the player's values when the snapshot was taken; the second has the
    /// same shape but holds signed differences from them.
    /// </summary>
    public AdmPlayerPropModel currentPropModel = new();
    public AdmPlayerPropModel editPropModel = new();
    private bool _bound;

    protected override void Awake() => Bind();

    protected override void OnEnable()
    {
        // Old differences go first, as they were measured against the previous snapshot and would
        // be wrong against the new one.
        editPropModel.Clear();
        TakeSnapshot();
        Show();
    }

    /// <summary>Binds the fields and buttons once; the builder calls it so the editor answers before its first frame.</summary>
    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        // Only inputs in the dictionary at the first call get a handler, so it has to be filled
        // before then.
        foreach (var (name, input) in inputs)
        {
            var field = PropField.Named(name);
            input.onEndEdit.AddListener(text => EndEdit(field, text));
        }
        btnSave?.onClick.AddListener(OnSaveBtnClick);
        btnReset?.onClick.AddListener(RefreshData);
        btnClose?.onClick.AddListener(ClosePanel);
    }

    /// <summary>
    /// The named handlers take the same path as the listeners added in Bind, but look their field
    /// up on each call.
    /// </summary>
    public void OnEndEditCoinInput(string text) => EndEdit(PropField.Named("Coin"), text);

    public void OnEndEditGemInput(string text) => EndEdit(PropField.Named("Gem"), text);

    public void OnEndEditExpInput(string text) => EndEdit(PropField.Named("Exp"), text);

    public void OnEndEditTicketInput(string text) => EndEdit(PropField.Named("Ticket"), text);

    public void OnEndEditSsPointInput(string text) => EndEdit(PropField.Named("SsPoint"), text);

    public void OnEndEditPigKeyInput(string text) => EndEdit(PropField.Named("PigKey"), text);

    public void OnEndEditBtleKeyInput(string text) => EndEdit(PropField.Named("BtleKey"), text);

    public void OnEndEditEventTrophiesInput(string text) => EndEdit(PropField.Named("EventTrophies"), text);

    public void OnEndEditRankingStarsInput(string text) => EndEdit(PropField.Named("RankingStars"), text);

    public void OnEndEditBoostKeyInput(string text) => EndEdit(PropField.Named("BoostKey"), text);

    public void OnEndEditBoostExpInput(string text) => EndEdit(PropField.Named("BoostExp"), text);

    public void OnEndEditBoostSsPointInput(string text) => EndEdit(PropField.Named("BoostSsPoint"), text);

    /// <summary>The Reset button: pending changes cleared and a new snapshot; the fields keep their texts.</summary>
    public void RefreshData()
    {
        editPropModel.Clear();
        TakeSnapshot();
    }

    public void ClosePanel() => gameObject.SetActive(false);

    public void OnSaveBtnClick()
    {
        var user = ApplicationUser.Instance;
        var change = editPropModel;
        if (change.exp > 0)
            user.DoAddAndSubExp(change.exp, true, true, null);
        if (change.coin > 0)
            EventUtils.EventCreditCoin(change.coin, false, "Admin", Source);
        else
            EventUtils.EventDebitCoin(Math.Abs(change.coin), "Admin", Source);
        if (change.gem > 0)
            EventUtils.EventCreditGem(change.gem, true, "Admin", Source);
        else if (change.gem < 0)
            EventUtils.EventDebitGem(-change.gem, "Edit_Admin", Source);
        // The debit happens inside the condition: DebitTicket runs only for a negative change, and
        // the offline data is updated only if it returns true.
        if (change.ticket > 0)
            user.CreditTicket(change.ticket, false, "no reason");
        else if (change.ticket < 0 && user.DebitTicket(-change.ticket, "no reason") && DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
        // Takes the signed difference as it is, so one call covers both raising and lowering.
        if (change.btleKey != 0)
            user.AddBattleKey(change.btleKey);
        ApplyRankingStars(change.rankingStars);
        editPropModel.Clear();
        // Refreshed after the changes are applied, so the view reads the new values.
        viewPanel?.RefreshData();
        gameObject.SetActive(false);
    }

    /// <summary>Moves the ranking stars one step at a time, as battles do, then rebuilds the home's league medal.</summary>
    public static void ApplyRankingStars(int change)
    {
        if (change == 0)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        // The sign picks the direction and the absolute value the number of steps: -3 calls
        // SubStar three times.
        for (var i = 0; i < Math.Abs(change); i++)
        {
            if (change < 0)
                main.SubStar();
            else
                main.AddStar();
        }
        // Placed after the loop, so the offline data is updated once per change and not once per
        // star.
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.UpdateFromMain();
        TabHome.Instance?.arenaManager.Refresh();
    }

    private void EndEdit(PropField field, string text)
    {
        var current = field.Get(currentPropModel);
        // Text that is empty, fractional or too large for an int fails to parse; like a number the
        // field's rule refuses, it is replaced by the snapshot value.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || !Accepts(field.Rule, n, current))
        {
            SetText(field.Name, current);
            return;
        }
        // A season point target above the current tier's requirement is lowered to it. With 120
        // points and a requirement of 500, typing 800 shows 500 and stores 380.
        if (field.Rule == PropRule.SeasonPoint && n > SeasonRewardConfigs.GetCurrentSSTierPointRequire)
        {
            n = SeasonRewardConfigs.GetCurrentSSTierPointRequire;
            SetText(field.Name, n);
        }
        // Set, not added, so the last entry wins: from a snapshot of 200, typing 350 stores 150,
        // and typing 250 afterwards stores 50.
        field.Set(editPropModel, n - current);
    }

    /// <summary>
    /// With a current value of 50, a NonNegative field accepts 20 and so a difference of -30; under
    /// the other rules 20 is refused, as they only allow staying or rising.
    /// </summary>
    private static bool Accepts(PropRule rule, int n, int current) => rule == PropRule.NonNegative ? n >= 0 : n >= current;

    private void TakeSnapshot()
    {
        // Without a live player state the previous snapshot stays in place.
        if (ApplicationUser.IsAlive)
            currentPropModel = AdmPlayerPropModel.ConvertMainToModel(ApplicationUser.Instance.MainPlayer);
    }

    private void Show()
    {
        foreach (var field in PropField.Editor)
            SetText(field.Name, field.Get(currentPropModel));
        if (txtLv is not null)
            txtLv.text = "lv." + currentPropModel.lv.ToString(CultureInfo.InvariantCulture);
    }

    private void SetText(string name, int value)
    {
        // A name with no input is skipped, so the panel may hold fewer inputs than there are
        // editor fields.
        if (inputs.TryGetValue(name, out var input))
            input.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
    }
}
