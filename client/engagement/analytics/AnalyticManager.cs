/*
 * Turns game happenings into named analytics events and passes them to one hub. A typical log call
 * wraps its work in Safe, gathers a parameter map, often starting from the player's tracking
 * block, and ends in Send, which converts the values to text. Live state is read while the map is
 * built, with a fallback where the player, party or tutorial data is not there yet. Two pieces of
 * state outlast a call: the tally of connection warnings, kept during battle and reported later as
 * one event, and the flag that limits the prediction event to one attempt. User properties take a
 * shorter path, without Safe or Send.
 */
using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.PlayerData;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Services.Analytics;
using Simulation.Core;

namespace Client.Engagement.Analytics;

/// <summary>
/// The one place the game's analytics events are built: each operation takes plain values, adds the common and
/// ownership parameters where the event carries them, turns every value into text and hands the event to the hub,
/// which holds it until the service is ready. Analytics never changes play: every failure is swallowed and logged.
/// </summary>
public sealed class AnalyticManager : MonoSingleton<AnalyticManager>, IAnalyticsReports, IPlayerDataReports
{
    public const string EMPTY_BATTLE_PASS = Client.Config.Rewards.BoxAnalytics.EMPTY_BATTLE_PASS;

    /// <summary>
    /// Starts on a recording service so that events logged before the real hub is handed over have
    /// somewhere to go and need no null check.
    /// </summary>
    private AnalyticsHub _hub = new(new RecordingAnalytics());

    /// <summary>Connection warnings counted during a battle, not yet reported.</summary>
    public int countConnectionLost;

    /// <summary>The variant of the battle's remote configuration (0 when there is none).</summary>
    public int RemoteConfigType { get; set; }

    /// <summary>
    /// Set on the first prediction attempt and not cleared by Initialization, so initializing again
    /// does not allow a second event.
    /// </summary>
    private bool isLogPredict;

    /// <summary>The hub events go through; the run's analytics service when the start hands it over.</summary>
    public AnalyticsHub Hub
    {
        get => _hub;
        // Only the reference is swapped: events held by the previous hub are not moved here, and
        // PrevEvent and isInitSuccess answer from the new hub at once. Null is refused because the
        // members read the hub without a check.
        set => _hub = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string PrevEvent => _hub.PrevEvent;

    public bool isInitSuccess => _hub.IsReady;

    /// <summary>The service is ready: waiting events go out in order.</summary>
    public void Initialization()
    {
        // Both values are reset before the hub is started, so battle warnings tallied up to this
        // point are discarded rather than reported.
        RemoteConfigType = 0;
        countConnectionLost = 0;
        _hub.Initialization();
    }

    // ---- values as text ----

    /// <summary>A parameter value as the service takes it: decimal integers, "True"/"False", general floats, member names.</summary>
    public static string? Text(object? value) => value switch
    {
        null => null,
        string s => s,
        bool b => b ? "True" : "False",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>
    /// A null part becomes empty text but keeps its separator, so the positions stay fixed: Join(3,
    /// "") gives "3_".
    /// </summary>
    private static string Join(params object?[] values) => string.Join("_", values.Select(Text));

    /// <summary>
    /// Has its own catch inside the one in Safe, so a failure here is logged under the actual event
    /// name and the builder's remaining steps still run, such as the user property set after the
    /// tutorial event.
    /// </summary>
    private void Send(string name, Dictionary<string, object?> parameters)
    {
        try
        {
            var list = new List<KeyValuePair<string, string>>(parameters.Count);
            foreach (var (key, value) in parameters)
            {
                // A null value leaves its key out of the event altogether, while an empty string
                // is sent as an empty parameter.
                if (Text(value) is { } text)
                    list.Add(new(key, text));
            }
            _hub.LogEvent(name, list);
        }
        catch (Exception e)
        {
            Debug.Log("analytics: " + name + " dropped: " + e.Message);
        }
    }

    /// <summary>
    /// Guards the building of an event, which reads live game objects and can throw before Send is
    /// reached. The label only serves the log line and may be shorter than the event name, as with
    /// "Tutorial" for "Tutorial3_2".
    /// </summary>
    private void Safe(string what, Action build)
    {
        try
        {
            build();
        }
        catch (Exception e)
        {
            Debug.Log("analytics: " + what + " dropped: " + e.Message);
        }
    }

    /// <summary>
    /// Null until the user singleton is alive; callers use null-conditional access and supply their
    /// own default instead of failing.
    /// </summary>
    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    /// <summary>The player's tracking block, first in most events.</summary>
    private static Dictionary<string, object?> Common()
    {
        // A fresh map on each call, so an event may add to it freely. Keys written later replace
        // tracking values of the same name, and without a user the map is simply empty.
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (User is { } user)
        {
            foreach (var (key, value) in user.GetParamTracking())
                map[key] = value;
        }
        return map;
    }

    /// <summary>What the player owns, added where an event carries it.</summary>
    private static void Own(Dictionary<string, object?> map)
    {
        // Without a user or an asset the ownership keys are left out, not sent as zero, so a
        // missing key means unknown rather than nothing owned.
        if (User?.MainPlayer.assetOfPlayer is not { } asset)
            return;
        map["HeroOwnNum"] = asset.GetHeroOwnNum();
        map["SkillOwnNum"] = asset.GetSkillOwnNum();
        map["HeroAGVLv"] = asset.AvgHeroLv();
        map["SkillAGVLv"] = asset.AvgSkillLv();
        map["HeroCard"] = asset.GetHeroCard();
        map["SkillCard"] = asset.GetSkillCard();
        map["SkinNum"] = asset.countOfSkin;
    }

    private static int TutorialStep => Client.PlayerData.Accounts.DataOfflineManager.IsAlive ? Client.PlayerData.Accounts.DataOfflineManager.Instance.TutorialCurrentStep() : 0;

    /// <summary>The battle count, or "T" and the tutorial step before the first battle.</summary>
    public static string Stage => User?.MainPlayer.GetStageAnalytic(TutorialStep) ?? "T0";

    /// <summary>
    /// Null when the network manager, its parties or the controller is missing; readers then fall
    /// back to default modes and to "not playing again".
    /// </summary>
    private static PartyController? Party => NetManager.IsAlive ? NetManager.Instance.Parties?.partyController : null;

    private static float TimeCur => Time.realtimeSinceStartup;

    // ---- events ----

    public void LogDoneTutorial(int step, int subStep) => Safe("Tutorial", () =>
    {
        // Step 3 with sub-step 2 gives "Tutorial3_2"; sub-step 0 or below gives "Tutorial3". The
        // step is part of the event name, so each step counts as its own event.
        var name = "Tutorial" + step.ToString(CultureInfo.InvariantCulture) + (subStep > 0 ? "_" + subStep.ToString(CultureInfo.InvariantCulture) : "");
        Send(name, new() { ["step"] = step, ["IsNewReward"] = false });
        // Done inside the guarded block because the property setter has no catch of its own.
        SetUserPropertieBattleNumber(Stage);
    });

    public void LogOpenGame(int dayReturn, int countBattleDataLocal, string typeDynamicLink, string valueDynamicLink) => Safe("OpenGame", () =>
    {
        var map = Common();
        map["Day_return"] = dayReturn;
        map["CountBattleDL"] = countBattleDataLocal;
        map["TypeDNL"] = typeDynamicLink;
        map["ValueDNL"] = valueDynamicLink;
        Own(map);
        Send("OpenGame", map);
    });

    /// <summary>
    /// PrevEvent is read while the map is built, before this event reaches the hub, so it cannot
    /// name this event itself.
    /// </summary>
    public void ReconnectError() => Safe("ReconnectError", () =>
        Send("ReconnectError", new() { ["BattleNumber"] = Stage, ["PreEvent"] = PrevEvent, ["TimeCur"] = TimeCur }));

    /// <summary>The screen text of a player status.</summary>
    public static string GetScreenCur(PlayerStatus playerStatus) => playerStatus switch
    {
        PlayerStatus.ONLINE or PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY => "Menu",
        PlayerStatus.FINDING_BATTLE => "FindingBattle",
        PlayerStatus.IN_BATTLE => "InGame",
        _ => "Loading" + SceneManager.GetActiveScene().name,
    };

    /// <summary>A warning in battle is counted for the home screen; everything else goes at once.</summary>
    public void LogConnectionLost(PlayerStatus playerStatus, bool isWarning, string source, int count) => Safe("Connection_lost", () =>
    {
        // Without a user the call ends before the tally below, so such a warning is neither sent
        // nor counted.
        if (User is null)
            return;
        // The "HomeCheck" source must stay exempt: the home report also passes a warning with
        // IN_BATTLE, and would otherwise be added back to the tally instead of being sent.
        if (isWarning && playerStatus == PlayerStatus.IN_BATTLE && source != "HomeCheck")
        {
            countConnectionLost += count;
            return;
        }
        var map = Common();
        map["Type"] = isWarning ? "sign" : "pop-up";
        map["Screen"] = GetScreenCur(playerStatus);
        map["Source"] = source;
        map["Count"] = count;
        // Cast to a number because Text would write an enum as its member name; the mode
        // parameters of the match events do the same.
        map["PlayerStatus"] = (int)playerStatus;
        map["Ping"] = 0;
        map["PreEvent"] = PrevEvent;
        map["TimeCur"] = TimeCur;
        Send("Connection_lost", map);
    });

    /// <summary>
    /// The NONE fallback only fills the argument: it applies when there is no user, and the other
    /// overload then returns without sending.
    /// </summary>
    public void LogConnectionLost(bool isWarning, string source, int count) =>
        LogConnectionLost(User?.MainPlayer.status ?? PlayerStatus.NONE, isWarning, source, count);

    public void CheckCountConnectionLostWhenHome()
    {
        if (countConnectionLost <= 0)
            return;
        var count = countConnectionLost;
        // Cleared before the report so the same warnings are not sent twice. Warnings of 2 and 3
        // in battle become one event of type "sign" with Count 5, and since IN_BATTLE is passed
        // its Screen reads "InGame" although the player is home.
        countConnectionLost = 0;
        LogConnectionLost(PlayerStatus.IN_BATTLE, true, "HomeCheck", count);
    }

    /// <summary>
    /// The sub-step is appended to the name only from 1 upwards: 2 gives "FindMatch2", 0 gives
    /// "FindMatch".
    /// </summary>
    public void LogFindMatch(GameMode gameMode, InGameMode inGameMode, int countMemberOnParty, bool isPlayAgain, int subStep) => Safe("FindMatch", () =>
        Send(subStep >= 1 ? "FindMatch" + subStep.ToString(CultureInfo.InvariantCulture) : "FindMatch", new()
        {
            ["mode"] = (int)gameMode,
            ["inGameMode"] = (int)inGameMode,
            ["countMember"] = countMemberOnParty,
            ["BattleNumber"] = Stage,
            ["isPlayAgain"] = isPlayAgain,
            ["PreEvent"] = PrevEvent,
            ["TimeCur"] = TimeCur,
        }));

    /// <summary>
    /// Without a party the event still carries both modes, as RANKED and TEAM_COLLECT_STAR, so
    /// these values alone do not prove that a party existed.
    /// </summary>
    private static Dictionary<string, object?> PartyBlock() => new()
    {
        ["mode"] = (int)(Party?.gameMode ?? GameMode.RANKED),
        ["inGameMode"] = (int)(Party?.inGameMode ?? InGameMode.TEAM_COLLECT_STAR),
    };

    public void LogMatchError(string reason) => Safe("MatchError", () =>
    {
        var map = PartyBlock();
        map["isPlayAgain"] = Party?.IsPlayAgain ?? false;
        map["BattleNumber"] = Stage;
        // Longer reasons keep their first 24 characters and one of exactly 24 is untouched. Null
        // does not match the pattern and becomes an empty string, so the parameter is still sent.
        map["Reason"] = reason is { Length: > 24 } ? reason[..24] : reason ?? "";
        map["PreEvent"] = PrevEvent;
        Send("MatchError", map);
    });

    public void LogNoBattle() => Safe("NoBattle", () =>
    {
        var map = PartyBlock();
        map["BattleNumber"] = Stage;
        map["isPlayAgain"] = Party?.IsPlayAgain ?? false;
        map["PreEvent"] = PrevEvent;
        Send("NoBattle", map);
    });

    public void LogCancleMatch(int countMemberOnParty) => Safe("CancleMatch", () =>
    {
        var map = PartyBlock();
        map["countMember"] = countMemberOnParty;
        map["BattleNumber"] = Stage;
        map["isPlayAgain"] = Party?.IsPlayAgain ?? false;
        map["PreEvent"] = PrevEvent;
        Send("CancleMatch", map);
    });

    public void LogStartGame(bool isReconnect, bool isMulti, int countMember, int countRealMember, int subStep) => Safe("StartGame", () =>
    {
        var map = new Dictionary<string, object?> { ["isMulti"] = isMulti, ["countMember"] = countMember, ["countRealMember"] = countRealMember };
        // The two sets of keys do not overlap, so merging the party's modes overwrites none of the
        // member counts.
        foreach (var (k, v) in PartyBlock())
            map[k] = v;
        map["isPlayAgain"] = Party?.IsPlayAgain ?? false;
        map["BattleNumber"] = Stage;
        map["PreEvent"] = PrevEvent;
        // A reconnect with sub-step 1 gives "StartGameRe1"; a first start with sub-step 0 gives
        // plain "StartGame".
        Send((isReconnect ? "StartGameRe" : "StartGame") + (subStep > 0 ? subStep.ToString(CultureInfo.InvariantCulture) : ""), map);
    });

    public void LogEndGame(int subStep)
    {
    }

    public void LogPassTutorial() => Safe("PassTutorial", () => Send("PassTutorial", Common()));

    public void LogNewUser() => Safe("NewUser", () => Send("NewUser", Common()));

    public void LogUnlockOrUpgrade(int typeLog, string type, string itemName, int coinRequired, int cardsRequired, int itemLevel, int cardLeft, string source) => Safe("Unlock_Upgrade", () =>
    {
        var map = Common();
        // Zero and negative codes mean an upgrade, 1 and above an unlock.
        map["Action"] = typeLog < 1 ? "Upgrade" : "Unlock";
        map["ItemName"] = itemName;
        map["Type"] = type;
        map["CoinRequired"] = coinRequired;
        // The key says gems; the value has always been the cards the upgrade took.
        map["GemRequired"] = cardsRequired;
        map["ItemLevel"] = itemLevel;
        map["CardLeft"] = cardLeft;
        map["Segment"] = User?.MainPlayer.segments ?? "";
        map["DeviceRam"] = UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel?.memory ?? 0 : 0;
        map["Source"] = source;
        Send("Unlock_Upgrade", map);
    });

    /// <summary>"Coin_Change": the unit, whether it was added or taken, the signed amount and the source.</summary>
    public void LogChangeValue(int currency, int amount, string source) => Safe("Coin_Change", () =>
    {
        var map = Common();
        // Only the coin identifier gives "Coin"; any other currency passed in is reported as
        // "Gem".
        map["ChangeUnit"] = currency == EventUtils.Coin ? "Coin" : "Gem";
        // The amount keeps its sign beside this word: -50 is sent as "Minus" with -50. Zero counts
        // as "Add".
        map["ChangeType"] = amount < 0 ? "Minus" : "Add";
        map["ChangeAmount"] = amount;
        map["Source"] = source;
        Own(map);
        Send("Coin_Change", map);
    });

    public void LogOpenShop() => Safe("OpenShop", () => Send("OpenShop", Common()));

    public void LogShowSpecialAppear(Client.PlayerData.Shop.DTSpecialOfferPackModel.PackModel packModel, string itemType) => Safe("Special_Offer_Appear", () =>
    {
        var map = Common();
        map["Special_offer_Pack"] = itemType;
        var items = packModel.listItems;
        // The first item has a key of its own and the others are numbered from 1, so three items
        // fill Special_offer_Item, Special_offer_Attach_item1 and Special_offer_Attach_item2. An
        // empty pack adds none of them.
        if (items.Length > 0)
            map["Special_offer_Item"] = items[0].type;
        for (var i = 1; i < items.Length; i++)
            map["Special_offer_Attach_item" + i.ToString(CultureInfo.InvariantCulture)] = items[i].type;
        // This event carries just the two ownership counts, so it does not use Own, which would
        // add averages, card totals and skins.
        if (User?.MainPlayer.assetOfPlayer is { } asset)
        {
            map["HeroOwnNum"] = asset.GetHeroOwnNum();
            map["SkillOwnNum"] = asset.GetSkillOwnNum();
        }
        Send("Special_Offer_Appear", map);
    });

    /// <summary>"Box_Open" with the content: card lines padded with "NA" to three, the cost or "NONE", unit and source.</summary>
    public void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source) =>
        LogOpenBox(nameBox, coin, gem, ticket, heroCards, skillCards, cost, unit, source, 0, default, default);

    /// <summary>"Box_Open" with the producer's tracked values: the boxes opened into the content and the new cards' points.</summary>
    public void LogOpenBox(string nameBox, int coin, int gem, int ticket, IReadOnlyList<(int Id, int Amount)> heroCards, IReadOnlyList<(int Id, int Amount)> skillCards, float cost, string unit, string source,
        int numBoxes, (float Common, float Epic, float Legendary) heroPoints, (float Common, float Epic, float Legendary) skillPoints) => Safe("Box_Open", () =>
    {
        var map = Common();
        map["BoxName"] = string.IsNullOrEmpty(nameBox) ? "NaN" : nameBox;
        map["Coin"] = coin;
        map["Gems"] = gem;
        var user = User;
        // With no hero cards the three keys are left out, not filled with "NA". When present, the
        // three lists share one order, so entry n of each describes the same card; the skill cards
        // below follow the same rule.
        if (heroCards.Count > 0)
        {
            // Cards with ids 4 and 7 give "4_7_NA".
            map["HeroCardName"] = Padded(heroCards.Select(c => Text(c.Id)!));
            map["HeroCardNumber"] = Padded(heroCards.Select(c => Text(c.Amount)!));
            // The level is looked up in the player's data when the event is built, not taken from
            // the box content; without a user it reads "0Locked".
            map["CurrentHeroLevel"] = Padded(heroCards.Select(c => CardLevel(user?.FindHeroCardModel((HeroType)c.Id))));
        }
        if (skillCards.Count > 0)
        {
            map["SkillCardName"] = Padded(skillCards.Select(c => Text(c.Id)!));
            map["SkillCardNumber"] = Padded(skillCards.Select(c => Text(c.Amount)!));
            map["CurrentSkillLevel"] = Padded(skillCards.Select(c => CardLevel(user?.GetSkillCardModel((SkillType)c.Id))));
        }
        map["Tickets_Segment"] = Join(ticket, user?.MainPlayer.segments ?? "");
        // Zero and negative costs both become "NONE", so a free box is told apart by text rather
        // than by a number.
        map["CostToOpen"] = cost > 0 ? Text(cost) : "NONE";
        map["Unit_Source"] = Join(unit, source);
        map["Num_Opened_Boxes"] = numBoxes;
        // Rarity is known only by position: 1.5, 0 and 2 give "1.5_0_2". The shorter overload
        // passes default values, which give "0_0_0".
        map["New_H_point"] = Join(heroPoints.Common, heroPoints.Epic, heroPoints.Legendary);
        map["New_S_point"] = Join(skillPoints.Common, skillPoints.Epic, skillPoints.Legendary);
        Send("Box_Open", map);
    });

    /// <summary>A list joined by "_" and filled up with "NA" to three entries.</summary>
    public static string Padded(IEnumerable<string> values)
    {
        // Copied into a list so padding leaves the source alone and the sequence is evaluated
        // once. Three is a minimum, not a limit: four values stay four, and an empty sequence
        // gives "NA_NA_NA".
        var list = values.ToList();
        while (list.Count < 3)
            list.Add("NA");
        return string.Join("_", list);
    }

    /// <summary>
    /// A card at level 3 that is not unlocked gives "3Locked", an unlocked one "3", and a card the
    /// player has no model for "0Locked".
    /// </summary>
    private static string CardLevel(CardModel? card) => card is null ? "0Locked" : card.Level.ToString(CultureInfo.InvariantCulture) + (card.IsUnlock ? "" : "Locked");

    public void LogChangeName(string newName) => Safe("ChangeName", () =>
    {
        var map = Common();
        map["Name"] = newName;
        Send("ChangeName", map);
    });

    public void LogGiftLink(string giftType, string giftUnit, int gitAmount, string link) => Safe("GiftLink", () =>
        Send("GiftLink", new()
        {
            ["BattleNumber"] = User?.MainPlayer.playerMatch.battle ?? 0,
            ["GiftType"] = giftType,
            ["GiftUnit"] = giftUnit,
            ["GiftAmount"] = gitAmount,
            ["Link"] = link,
        }));

    public void LogAdFailed(string failedContent, int count) => Safe("AdsError", () =>
    {
        var map = Common();
        map["Error"] = failedContent;
        map["Count"] = count;
        Send("AdsError", map);
    });

    /// <summary>One step of an advert: the action's member name, the placement, the gift ("NA" without one) and where it came from.</summary>
    public void LogAdsAnalytic(string action, string type, bool isBanner, string gift, int amount, bool isFromPopup, bool isFirstOpenBox) => Safe("Ads", () =>
    {
        var map = Common();
        map["Action"] = action;
        map["Type"] = type;
        map["Ping"] = 0;
        // Null and empty gifts both become "NA"; a null would otherwise make Send drop the key.
        map["Gift"] = string.IsNullOrEmpty(gift) ? "NA" : gift;
        map["Amount"] = amount;
        map["Source"] = isFromPopup ? "PopUp" : "Home";
        map["FirstOpenBox"] = isFirstOpenBox;
        map["IsBanner"] = isBanner;
        Send("Ads", map);
    });

    /// <summary>
    /// Supplies the live sources to the public overload. The config check sits inside the delegate,
    /// so it runs per key while the event is built, and each prediction is false when the remote
    /// config is not alive.
    /// </summary>
    void IAnalyticsReports.LogPredict() => LogPredict(
        key => Client.Config.Hub.RemoteConfigManager.IsAlive && Client.Config.Hub.RemoteConfigManager.Instance.HasPredict(key),
        Ads.UserAdsManager.IsAlive ? Ads.UserAdsManager.Instance.GetAbTestingType() : "");

    /// <summary>The prediction event, at most once a run.</summary>
    public void LogPredict(Func<string, bool> hasPredict, string adType) => Safe("Prediction_Result", () =>
    {
        if (isLogPredict)
            return;
        // Set before the map is built, so an attempt that throws part way is not repeated.
        isLogPredict = true;
        var map = new Dictionary<string, object?> { ["Battle_Number"] = User?.MainPlayer.playerMatch.battle ?? 0 };
        // Each name serves both as the key asked of the config and as the event's parameter, so
        // renaming one changes both.
        foreach (var key in new[] { "churnPredict", "spendPredict", "passBattle10Predict", "passBattle20Predict", "passBattle30Predict", "passBattle50Predict", "passBattle70Predict" })
            map[key] = hasPredict(key);
        map["AdType"] = adType;
        Send("Prediction_Result", map);
    });

    // Debug events are kept out of the player's analytics file: they carry stack traces, not play.
    public void LogDebugAnalytic(LogDebugType logDebugType, string function, string className, string feature, string log, bool forLive)
    {
    }

    // ---- user properties ----

    public void SetUserPropertieBattleNumber(string battleStage) => _hub.SetUserProperty("BattleStage", battleStage);

    /// <summary>
    /// Halves round to the even neighbour: 2.5 is sent as "2" and 3.5 as "4".
    /// </summary>
    public void SetUserPropertiesValue(float value) =>
        _hub.SetUserProperty("ValuePoint", MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));

    public void SetUserPropertieHeroSkilOwn(string heroOwn, string skillOwn)
    {
        _hub.SetUserProperty("HeroOwnNum", heroOwn);
        _hub.SetUserProperty("SkillOwnNum", skillOwn);
    }

    /// <summary>"x_NAME_VALUE": the property NAME set to VALUE as an integer (0 when it is not one).</summary>
    public void SetUserPropertiesABTest(string param)
    {
        if (string.IsNullOrEmpty(param))
            return;
        // "x_Speed_3" sets Speed to "3" and "x_Speed_fast" sets it to "0". "x_Speed" and "x__3"
        // are ignored for want of a value or a name, and parts after the third are not read, so a
        // name cannot contain an underscore.
        var parts = param.Split('_');
        if (parts.Length < 3 || parts[1].Length == 0)
            return;
        var value = int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        try
        {
            // Goes to the hub's service directly, unlike the other properties, which pass through
            // the hub's own SetUserProperty; the catch here keeps a service failure from reaching
            // the caller.
            _hub.Service.SetUserProperty(parts[1], value.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Debug.Log("analytics: A/B property dropped: " + e.Message);
        }
    }

    // ---- the player data's reports ----

    // Quest progress is not an analytics event: the daily quests' wrapper around these reports takes it.
    public void DoQuest(string group, string subGroup, int amount)
    {
    }
}
