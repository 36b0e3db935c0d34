using System.Globalization;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The battle log: the local account's last battles, newest first, each with its result (and place in the modes ranked
/// by player), mode and sub-mode, the team scores in star modes, how long ago it ended and both sides' players.
/// </summary>
public sealed class PUBattleLog : MenuPopup
{
    public BattleLogListView listView { get; private set; } = null!;

    public Text txtNoBattleLog { get; private set; } = null!;

    private readonly List<BattleLogModel> _rows = [];

    /// <summary>The shown rows, top first.</summary>
    public IReadOnlyList<BattleLogModel> Rows => _rows;

    public bool ShowsNoBattles => txtNoBattleLog.gameObject.activeSelf;

    public static PUBattleLog Show()
    {
        var popup = Create<PUBattleLog>(LocalizeVubMgr.GetWork(ELVub.BL_TITLE), new Vector2(1600f, 960f), 50);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
        var scroll = UiFactory.ScrollView(CardRect, "Rows", new Vector2(1500f, 800f), Card * 0.8f, 12f, new Vector2(0f, -50f));
        listView = scroll.gameObject.AddComponent<BattleLogListView>();
        listView.Init(scroll);
        txtNoBattleLog = AddLabel("NoBattles", LocalizeVubMgr.GetWork(ELVub.BL_NO_LOGS), 34, new Vector2(1200f, 80f), Vector2.zero, TextAnchor.MiddleCenter);
        var listNew = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtBattleLog?.listNew : null;
        try
        {
            _rows.AddRange(BattleLogRules.Rows(listNew));
            if (_rows.Count > 0)
                listView.SetData(_rows);
        }
        catch (Exception e)
        {
            Debug.LogError("Show battle log ex = " + e);
        }
        txtNoBattleLog.gameObject.SetActive(_rows.Count == 0);
    }

    public override void Close()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        base.Close();
    }
}
