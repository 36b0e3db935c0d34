/*
 * Groups the role set-ups that belong to one bot level.
 */
using Simulation.Core;

namespace Simulation.Bots;

public sealed class QBotConfig
{
    public BotLevel BotLv;
    public QBotRoleConfig[] BotRoleConfig = [];
}
