using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>The boards an event ranks players on.</summary>
public enum LBType
{
    LB_TROPHY_SPECIAL_EVENT = 300,
}

/// <summary>
/// An event's leaderboard: its board code, its mode and its time left counting down. No board source exists on this
/// device, so its list stays empty and says so.
/// </summary>
public sealed class SpecialEventLeaderboard : EventPopup
{
    public const int FETCH_COUNT = 10;
    public const string ValueKey = "trophy";

    private Text _mode = null!, _time = null!, _empty = null!;
    private int _eventTimeLeft;
    private float _deltaTime;

    public string eventId { get; private set; } = "";
    public LBType currLBType { get; } = LBType.LB_TROPHY_SPECIAL_EVENT;
    public string BoardCode { get; private set; } = "";
    public string TimeText => _time.text;

    public static SpecialEventLeaderboard Open(Transform parent)
    {
        var popup = Make<SpecialEventLeaderboard>(parent, "SpecialEventLeaderboard", new Vector2(1100f, 640f));
        popup.Title.text = EventTexts.Drel(ELDrel.SE_LB_TITLE);
        popup._mode = HomeLook.Label(popup.Panel, "GameMode", "", 30, new Vector2(980f, 44f), new Vector2(0f, 190f), HomeLook.Ink);
        popup._time = HomeLook.Label(popup.Panel, "EventTimeLeft", "", 28, new Vector2(980f, 44f), new Vector2(0f, 140f), HomeLook.Gold);
        popup._empty = HomeLook.Label(popup.Panel, "Empty", EventTexts.Drel(ELDrel.SE_LB_EMPTY), 28, new Vector2(900f, 120f), new Vector2(0f, -60f), HomeLook.InkSoft);
        return popup;
    }

    public static string GetLBCodeByType(LBType lbType, string eventId) => string.Format(CultureInfo.InvariantCulture, "{0}.event.{1}", lbType, eventId);

    /// <summary>The board kind a code names: the text before its first dot.</summary>
    public static LBType ConvertLBTypeFromName(string name)
    {
        var parts = name.Split('.');
        return parts.Length > 0 && Enum.TryParse<LBType>(parts[0], out var type) ? type : LBType.LB_TROPHY_SPECIAL_EVENT;
    }

    public static string GetKeyOfValueLB() => ValueKey;

    public int EventTimeLeft
    {
        get => _eventTimeLeft;
        set
        {
            _eventTimeLeft = value;
            _time.text = value < 1 ? EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN) : Utils.ToStringTime(value, false);
        }
    }

    public SpecialEventLeaderboard ShowLeaderboard(string id, int eventExpireTime)
    {
        eventId = id;
        BoardCode = GetLBCodeByType(currLBType, id);
        _mode.text = Utils.GetLocalizedInGameModeName(InGameMode.TEAM_COLLECT_STAR);
        EventTimeLeft = eventExpireTime - (int)SpecialEventOfflineManager.Now();
        _empty.gameObject.SetActive(true);
        return this;
    }

    protected override void Update()
    {
        _deltaTime += Time.deltaTime;
        if (_deltaTime < 1f)
            return;
        _deltaTime = 0f;
        if (_eventTimeLeft > 0)
            EventTimeLeft = _eventTimeLeft - 1;
    }
}
