using Client.Foundation.Core;

namespace Client.BattleEnd;

/// <summary>
/// Where the battle end calls the ad features, which come later in the start: the ad counters at every game over,
/// and a forced interstitial when the player leaves the reward screen, after which the leaving goes on.
/// Without ads the game over counts nothing and the leaving goes on at once.
/// </summary>
public static class BattleEndAds
{
    public static Action? OnGameOver { get => OnGameOverSlot.Value; set => OnGameOverSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> OnGameOverSlot = new(() => Unwired.Action("BattleEndAds.OnGameOver"));

    /// <summary>Runs the continuation after the interstitial, when one is shown; at once when none is.</summary>
    public static Action<Action>? BeforeLeavingRewards { get => Unwired.Assigned(BeforeLeavingRewardsSlot.Value); set => BeforeLeavingRewardsSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<Action>?> BeforeLeavingRewardsSlot = new(() => Unwired.Action<Action>("BattleEndAds.BeforeLeavingRewards"));

    public static void Leave(Action next)
    {
        if (BeforeLeavingRewards is { } ads)
            ads(next);
        else
            next();
    }
}
