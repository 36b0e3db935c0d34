using System.Globalization;
using Client.Config.Content;
using Client.PlayerData.Profiles;

namespace Client.DevTools.Editors;

/// <summary>A snapshot of the player's currencies and counters; in the editor the same shape holds the pending changes.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerPropModel
{
    public int coin;
    public int exp;
    public int ssPoint;
    public int pigKey;
    public int gem;
    public int ticket;
    public int btleKey;
    public int lv;
    public int eventTrophies;
    public int rankingStars;
    public int boostKey;
    public int boostExp;
    public int boostSeasonPoint;

    public static AdmPlayerPropModel ConvertMainToModel(MainPlayer main) => new()
    {
        coin = main.coin,
        exp = main.exp,
        ssPoint = SeasonRewardConfigs.currentSeasonPoint,
        pigKey = main.pigGKey,
        gem = main.gem,
        ticket = main.ticket,
        btleKey = main.battleKey,
        lv = main.level,
        rankingStars = main.totalStar,
        boostKey = main.boostData.boostBattleKey,
        boostExp = main.boostData.boostExp,
        boostSeasonPoint = main.boostData.boostSeasonPoint,
    };

    /// <summary>Every field back to 0 but the level, the event trophies and the ranking stars.</summary>
    public void Reset()
    {
        coin = exp = ssPoint = pigKey = gem = ticket = btleKey = boostKey = boostExp = boostSeasonPoint = 0;
    }

    /// <summary>All pending changes cleared, those three included.</summary>
    public void Clear()
    {
        Reset();
        lv = eventTrophies = rankingStars = 0;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "Coin {0} Exp {1} PigKey {2} Gem {3} Ticket {4} BtlKey {5} SsPoint {6}", coin, exp, pigKey, gem, ticket, btleKey, ssPoint);
}
