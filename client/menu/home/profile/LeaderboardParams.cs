using Client.Config.Content;
using Engine;

namespace Client.Menu.Home.Profile;

/// <summary>
/// How a board's list is made: rows received but not yet in view below which the next page is asked for, the most
/// rows it holds (negative: no limit), and the templates of its player rows and, on an event board, its reward rows.
/// </summary>
public sealed record LeaderboardParams(int preFetchedItemsCount, int totalCapacity, Func<Transform, string, LeaderboardItemView> playerRow,
    Func<Transform, string, SpecialEventRewardModel, GameObject>? rewardRow = null);
