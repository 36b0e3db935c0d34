using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;

namespace Client.PlayerData.State;

/// <summary>
/// The in-memory state of the local player for the run. Coins, gems, tickets and skin cards change only through
/// its credit and debit operations. Pending rewards live in memory only and are lost when the app stops; the
/// server time is the clock reading taken at creation and does not advance during the run.
/// </summary>
public sealed partial class ApplicationUser : MonoSingleton<ApplicationUser>, IPlayerWallet
{
    public int tempExp;
    public int tempCoin;
    public int tempGem;
    public bool isTutorial;
    public List<CardTemp> skillCardTemps = [];
    public List<CardTemp> heroCardTemps = [];
    public int tempGloryBattle;
    public int tempExtraGloryBattle;
    public int tempTicket;
    public double lastTimeFailedToClaimGiftCode = -1;
    public int battlesCountToRating;
    public BattleEndResult lastBattleResult;
    public int tempBoostExp;
    public int tempBoostBtleKey;
    public int tempBoostSSPoint;
    public int battleKeyTemp;
    public int pigGKeyTemp;
    public int seasonPointTemp;
    public bool hasLoadedBattleLog;
    public Action<int, bool, bool>? onAddCoinEvent;
    public Action<int, bool, bool>? onAddGemEvent;
    public Action<int, bool, bool>? onAddTicketEvent;
    public Action<int, bool, bool>? onAddSkinCardsEvent;
    public Action<int>? onPigGKeyChange;
    public Action<string, bool>? OnChangeNameHandle;

    /// <summary>Declared by the player state; nothing reads or writes it.</summary>
    public int tempSkinId;

    /// <summary>Declared by the player state; no friends list is ever made.</summary>
    public Dictionary<string, OtherPlayer>? listFriends;

    /// <summary>The mode configuration versions and the daily-reward flag and day of the last authentication reply.</summary>
    public string survivalModeConfigVer = "";
    public string kingModeConfigVer = "";
    public bool isReDailyRd;
    public int dayRDR;

    private readonly Dictionary<string, OtherPlayer> listOthers = [];
    private MainPlayer mainPlayer = new();
    private double serverTime = Helper.GetTimestampSecond();
    private double serverTimeSetAt = EngineSeconds();
    private DTPlayerItemModel dtPlayerItems = new();
    private DTShopModel dtShops = new();
    private PlayerDataContext _context = new();

    /// <summary>What the player data needs from outside; the composition root sets it before the saves load.</summary>
    public PlayerDataContext Context
    {
        get => _context;
        set
        {
            _context = value;
            WireMainPlayer();
        }
    }

    public MainPlayer MainPlayer
    {
        get => mainPlayer;
        set
        {
            mainPlayer = value;
            WireMainPlayer();
        }
    }

    public string MainPlayerId => mainPlayer?.id ?? "";

    /// <summary>The last server time told, moved on by the seconds the game has run since; else the device clock.</summary>
    public double ServerTime
    {
        get => serverTime != 0 ? serverTime + Math.Max(0, EngineSeconds() - serverTimeSetAt) : Helper.GetTimestampSecond();
        set
        {
            serverTime = value;
            serverTimeSetAt = EngineSeconds();
        }
    }

    /// <summary>Seconds the developer panel has moved the game clock ahead of the device clock in this run.</summary>
    public long ClockOffset { get; private set; }

    /// <summary>Moves the game clock and the server time together by <paramref name="seconds"/>.</summary>
    public void MoveClock(long seconds)
    {
        ServerTime += seconds;
        ClockOffset += seconds;
    }

    /// <summary>Puts the game clock back on the device clock, leaving the server time where it is.</summary>
    public void ClearClockOffset() => ClockOffset = 0;

    // the engine's clock, so a long session's timers run on and a test's clock stays its own
    private static double EngineSeconds() => Engine.EngineHost.CurrentOrNull is null ? 0 : Engine.Time.realtimeSinceStartupAsDouble;

    public DTPlayerItemModel DtPlayerItems
    {
        get => dtPlayerItems;
        set => dtPlayerItems = value;
    }

    public DTShopModel DtShop
    {
        get => dtShops;
        set => dtShops = value;
    }

    public int Coins => mainPlayer.coin;

    public int Gems => mainPlayer.gem;

    public void ChangeYourName(string name, bool success, bool nameModified)
    {
        if (!string.IsNullOrEmpty(name) && success)
        {
            mainPlayer.playerName = name;
            _context.SetNetNickName(name);
            if (!nameModified)
            {
                dtPlayerItems.changeNameTicket--;
                dtPlayerItems.changeNameAmount++;
            }
        }
        OnChangeNameHandle?.Invoke(name, success);
    }

    public void AddOtherPlayers(IEnumerable<OtherPlayer?> others)
    {
        foreach (var other in others)
        {
            if (other is not null && other.id != MainPlayerId)
                listOthers.TryAdd(other.id, other);
        }
        _context.FinishBattleOfBots(others.OfType<OtherPlayer>());
    }

    // The chat, card and equipment requests and the player's own log belong to the former server: they do nothing here.
    public void GetChatmateInfo()
    {
    }

    public void RequestAddSkillCard()
    {
    }

    public void RequestAddEquipment()
    {
    }

    public void Writelog()
    {
    }

    public void SetLog(MyLogType logType, string reason, int quantity)
    {
    }

    public OtherPlayer? GetOtherPlayer(string id) => listOthers.GetValueOrDefault(id);

    public void AddBattleKey(int amount) => battleKeyTemp += amount;

    public void AddPigGKey(int amount) => pigGKeyTemp += amount;

    public void AddSeasonPoint(int amount) => seasonPointTemp += amount;

    public void ApplyBattleKey()
    {
        mainPlayer.battleKey = Currency.Add(mainPlayer.battleKey, battleKeyTemp);
        SaveUnlessFirstRunTutorial();
        battleKeyTemp = 0;
    }

    public void ApplyPigGKey()
    {
        mainPlayer.pigGKey = Currency.Add(mainPlayer.pigGKey, pigGKeyTemp);
        onPigGKeyChange?.Invoke(pigGKeyTemp);
        pigGKeyTemp = 0;
    }

    public void ApplySeasonPoint()
    {
        var points = seasonPointTemp;
        seasonPointTemp = 0;
        if (points <= 0)
            return;
        _context.SeasonTiers.AddSeasonPoint(points);
        SaveSeasonTiers();
    }

    public void ResetAllTempKey()
    {
        tempGem = tempTicket = tempExp = tempCoin = tempBoostSSPoint = 0;
        battleKeyTemp = pigGKeyTemp = seasonPointTemp = tempBoostExp = tempBoostBtleKey = 0;
        mainPlayer.firstRewardsClaimingStatus = 0;
    }

    protected override void Initialize() => ServerTime = Helper.GetTimestampSecond();

    private void SaveUnlessFirstRunTutorial()
    {
        if (!_context.IsPlayingFirstRunTutorial())
            SaveProgress();
    }

    private static void SaveProgress()
    {
        if (Accounts.DataOfflineManager.IsAlive)
            Accounts.DataOfflineManager.Instance.UpdateFromMain();
    }

    /// <summary>The main player reaches the tables and reports of the current context.</summary>
    private void WireMainPlayer()
    {
        mainPlayer.Tables = _context.Tables;
        mainPlayer.assetOfPlayer.Reports = _context.Reports;
    }
}
