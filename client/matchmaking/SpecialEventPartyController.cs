using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The party of a special event: a battle's end also counts on the event and becomes the last event battle.</summary>
public sealed class SpecialEventPartyController(NewPartyManager parties) : PartyController(GameMode.SPECIAL_EVENT, InGameMode.TEAM_COLLECT_STAR)
{
    public override void NewBattleEnd(int result, int rank, int boostBattleKey, Config.Modes.GameModeRewardConfigs authored, Config.Modes.GameModeRewardConfigs? saved, bool hasSuperStar, bool tutorialPlaying)
    {
        base.NewBattleEnd(result, rank, boostBattleKey, authored, saved, hasSuperStar, tutorialPlaying);
        if (tutorialPlaying || eventId.Length == 0)
            return;
        EventBattleEnded?.Invoke(eventId, (BattleEndResult)Math.Sign(result));
        parties.lastMatchEventId = eventId;
    }
}
