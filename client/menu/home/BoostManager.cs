using System.Globalization;
using Client.Foundation.Core;
using Client.PlayerData.Records;
using Client.PlayerData.State;

namespace Client.Menu.Home;

/// <summary>
/// The five boost counters of the current account: battles in which one kind of reward counts double. Every change
/// goes through the player state, which writes it into the account, saves it and backs it up, and is told to the views.
/// </summary>
public sealed class BoostManager : MonoSingleton<BoostManager>
{
    /// <summary>The kinds in the order the home tab's boost row shows them.</summary>
    public static IReadOnlyList<BoostType> RowOrder { get; } = [BoostType.BOOST_BATTLE_KEY, BoostType.BOOST_SEASON_POINT, BoostType.BOOST_EXP, BoostType.BOOST_CLAN_QUEST, BoostType.BOOST_GLORY];

    /// <summary>Listeners of every change: the kind, the value before and the change.</summary>
    public event Action<BoostType, int, int>? OnBoostValChanged;

    private static BoostData Data => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.boostData : default;

    public static bool IsKind(BoostType type) => type != BoostType.NONE && Enum.IsDefined(type);

    /// <summary>The counter of a kind; 0 for a value that is no kind.</summary>
    public int GetValueBoost(BoostType type) => Value(Data, type);

    public static int Value(BoostData data, BoostType type) => type switch
    {
        BoostType.BOOST_BATTLE_KEY => data.boostBattleKey,
        BoostType.BOOST_EXP => data.boostExp,
        BoostType.BOOST_SEASON_POINT => data.boostSeasonPoint,
        BoostType.BOOST_CLAN_QUEST => data.boostClanQuest,
        BoostType.BOOST_GLORY => data.boostGlory,
        _ => 0,
    };

    public bool HaveBoost(BoostType type) => GetValueBoost(type) > 0;

    /// <summary>Adds charges; a negative number is refused. Adding 0 still saves.</summary>
    public bool AddBoost(BoostType type, int value)
    {
        if (value < 0)
            return false;
        ChangeValueBoost(type, value);
        return true;
    }

    /// <summary>Spends one charge; refused for an empty counter or a value that is no kind.</summary>
    public bool UseBoost(BoostType type)
    {
        if (!IsKind(type) || GetValueBoost(type) < 1)
            return false;
        ChangeValueBoost(type, -1);
        return true;
    }

    public void ChangeValueBoost(BoostType type, int value)
    {
        Listen();
        // the player state tells every change, this one and the shop's or a pending reward's alike
        if (IsKind(type) && ApplicationUser.IsAlive)
            ApplicationUser.Instance.AddBoost(type, value);
        else
            OnBoostValChanged?.Invoke(type, GetValueBoost(type), value);
    }

    protected override void Initialize() => Listen();

    protected override void Start() => Listen();

    /// <summary>Takes the player state's boost event, replacing the listener a manager of an earlier menu left.</summary>
    private void Listen()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.onBoostChanged = Told;
    }

    private void Told(BoostType type, int before, int change)
    {
        if (this)
            OnBoostValChanged?.Invoke(type, before, change);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ApplicationUser.IsAlive && ApplicationUser.Instance.onBoostChanged == Told)
            ApplicationUser.Instance.onBoostChanged = null;
    }

    /// <summary>The counters for the battle-end report: battle key, season point, experience, glory, clan quest.</summary>
    public string GetBoostLeftString() => Data.LeftString();
}
