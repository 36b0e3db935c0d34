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
    private ScrollRect _list = null!;
    private Text _empty = null!;
    private readonly List<BattleLogModel> _rows = [];

    /// <summary>The shown rows, top first.</summary>
    public IReadOnlyList<BattleLogModel> Rows => _rows;

    public bool ShowsNoBattles => _empty.gameObject.activeSelf;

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
        _list = UiFactory.ScrollView(CardRect, "Rows", new Vector2(1500f, 800f), Card * 0.8f, 12f, new Vector2(0f, -50f));
        _empty = AddLabel("NoBattles", LocalizeVubMgr.GetWork(ELVub.BL_NO_LOGS), 34, new Vector2(1200f, 80f), Vector2.zero, TextAnchor.MiddleCenter);
        var listNew = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.dtBattleLog?.listNew : null;
        try
        {
            _rows.AddRange(BattleLogRules.Rows(listNew));
            for (var i = 0; i < _rows.Count; i++)
                BuildRow(i, _rows[i]);
        }
        catch (Exception e)
        {
            Debug.LogError("Show battle log ex = " + e);
        }
        _empty.gameObject.SetActive(_rows.Count == 0);
    }

    private void BuildRow(int index, BattleLogModel log)
    {
        var me = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";
        var myTeam = BattleLogRules.DetermineMyTeam(log, me);
        var look = log.result switch { BattleEndResult.WIN => new Color(0.2f, 0.45f, 0.3f), BattleEndResult.DRAW => new Color(0.35f, 0.35f, 0.4f), _ => new Color(0.45f, 0.2f, 0.22f) };
        var row = UiFactory.Panel(_list.content!, "Row" + index, new Vector2(1460f, 170f), look, 16f);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 170f;
        Text Put(string name, string text, int size, float x, float y, float width)
        {
            var t = UiFactory.Label(row.transform, name, text, size, new Vector2(width, 44f), new Vector2(x, y));
            t.color = Color.white;
            return t;
        }
        Put("Result", BattleLogRules.ResultText(LocalizeVubMgr.GetWork(BattleLogRules.ResultKey(log.result)), log, me), 34, -500f, 50f, 420f);
        var modeKey = BattleLogRules.ModeNameKey(log.inGameMode);
        var sub = BattleLogRules.SubModeKey(log.inGameMode);
        Put("Mode", (modeKey is null ? BattleLogRules.UnknownMode : LocalizeConfigMgr.GetWork(modeKey)) + (sub is null ? "" : "  " + LocalizeConfigMgr.GetWork(sub)), 28, -500f, 0f, 420f);
        var now = AccountManager.IsAlive && !AccountManager.Instance.CheckPlayingFakeOrDataLocal() && ApplicationUser.IsAlive
            ? (long)ApplicationUser.Instance.ServerTime : Helper.GetTimestampSecond();
        var ago = string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.BL_TIME_AGO), Utils.ToStringTime((int)Math.Min(int.MaxValue, BattleLogRules.ElapsedSeconds(now, log.timeEndGame)), false));
        Put("TimeAgo", ago, 24, -500f, -50f, 420f);
        if (BattleLogRules.ShowsStars(log.inGameMode))
        {
            var (friend, enemy) = BattleLogRules.Stars(log, myTeam);
            Put("Stars", string.Format(CultureInfo.InvariantCulture, "{0} - {1}", friend, enemy), 34, -170f, 0f, 160f);
        }
        var (friends, enemies) = BattleLogRules.Sides(log, myTeam);
        Put("Friends", string.Join("\n", friends.Select(p => p.displayName)), 20, 130f, 0f, 300f).rectTransform.sizeDelta = new Vector2(300f, 160f);
        Put("Enemies", string.Join("\n", enemies.Select(p => p.displayName)), 20, 480f, 0f, 300f).rectTransform.sizeDelta = new Vector2(300f, 160f);
    }

    public override void Close()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        base.Close();
    }
}
