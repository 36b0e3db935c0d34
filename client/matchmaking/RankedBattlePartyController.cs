using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The party of ranked battles: the trophies and keys of each battle by its result or final place.</summary>
public sealed class RankedBattlePartyController() : PartyController(GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR);
