using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// The party of a new player's first battles: a custom party whose creation seats the player in blue beside two blue
/// and three red bots; it may always search, and each battle earns the tutorial's fixed record.
/// </summary>
public sealed class TutorialPartyController : CustomModePartyController
{
    public const int BlueBots = 2, RedBots = 3;

    public TutorialPartyController()
        : base(GameMode.TUTORIAL)
    {
    }

    public override bool AbleToFindMatch => true;

    /// <summary>The party is made even while the scripted tutorial plays: it is the tutorial's own.</summary>
    public override bool CreateParty(NewPartyManager parties, bool fakeTutorialData)
    {
        PartyId = parties.NewPartyId();
        hostId = parties.World.MainPlayerId;
        gameMode = GameMode.TUTORIAL;
        AddPlayerIntoTeam(parties.World.MainPlayer, TeamId.BLUE);
        parties.SetMatchMakingManager(GameMode.TUTORIAL);
        FillPartyWithBots();
        return true;
    }

    public override void FillPartyWithBots()
    {
        botCountBlueTeam += BlueBots;
        botCountRedTeam += RedBots;
    }

    /// <summary>Always the tutorial's win: its keys, trophies and experience; the request time is left as it is.</summary>
    public override void NewBattleEnd(int result, int rank, int boostBattleKey, Config.Modes.GameModeRewardConfigs authored, Config.Modes.GameModeRewardConfigs? saved, bool hasSuperStar, bool tutorialPlaying) =>
        rewardBattleEnd = RewardBattleEnd.Tutorial();
}
