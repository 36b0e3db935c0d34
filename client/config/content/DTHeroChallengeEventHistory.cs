/*
 * Counts wins and losses of a hero challenge and opens a reward slot at every second win. A slot
 * holds -1 until its checkpoint is reached and 0 once it is open; a slot at 1 is left alone.
 * UpdateHistory changes the counts, then the slot, then lets the host end the round and save.
 */
using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>A hero challenge record: wins up to 12 with a checkpoint every two wins, losses up to 3.</summary>
public sealed class DTHeroChallengeEventHistory : DTSpecialEventHistory
{
    public const int REWARDS_PROGRESS_CHECKPOINTS_COUNT = 6;

    public int winCount;
    public int loseCount;
    public EventHeroAndSkillRestrictionType heroChallengeTypeId;
    public int[] rewardClaimingProgress = [-1, -1, -1, -1, -1, -1];

    public DTHeroChallengeEventHistory()
    {
    }

    public DTHeroChallengeEventHistory(string eventId, string eventGeneratorId, EventHeroAndSkillRestrictionType restriction)
    {
        this.eventId = eventId;
        this.eventGeneratorId = eventGeneratorId;
        heroChallengeTypeId = restriction;
    }

    public override void UpdateHistory(BattleEndResult battleResult, ISpecialEventHost host)
    {
        if (battleResult == BattleEndResult.LOSE)
        {
            if (loseCount < SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT)
                loseCount++;
            currentWSMatching--;
        }
        else if (battleResult == BattleEndResult.WIN)
        {
            if (winCount < SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT)
                winCount++;
            currentWSMatching++;
        }
        // A loss or draw at an even win count also comes through here, for the same slot.
        if (winCount >= 2 && winCount % 2 == 0)
        {
            // Wins 2, 4 and 12 give slots 0, 1 and 5; the array has six slots, so a higher win cap
            // needs a longer array.
            var checkpoint = winCount / 2 - 1;
            if (rewardClaimingProgress[checkpoint] == 1)
            {
                // Leaving early skips the round-over test, which needs zero wins and cannot hold
                // here.
                battleCount++;
                host.Save();
                return;
            }
            rewardClaimingProgress[checkpoint] = 0;
        }
        battleCount++;
        if (IsRoundOver)
            host.EndRound(eventId);
        host.Save();
    }

    /// <summary>Three losses without a win end the round; with a win the player may pay to go on.</summary>
    public bool IsRoundOver => winCount == 0 && loseCount == SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT;

    public override bool MeetRewardedCondition() => winCount >= 2;

    /// <summary>
    /// True while some reached checkpoint still holds 0.
    /// </summary>
    public override bool HasRewards() => rewardClaimingProgress.Contains(0);
}
