/*
 * Ties a hero role to its brain logic and sight.
 */
using Simulation.Core;

namespace Simulation.Bots;

public sealed class QBotRoleConfig
{
    public HeroRole heroRole;
    public QBotBrainLogicLink BotBrainLogic;
    public QBotSightHeroLink BotSightHeroLogic;
}
