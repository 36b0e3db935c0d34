using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A map's bot set-up: one sensor and item sight for every bot, and brain and sight by level and role.</summary>
public sealed class DataBot : AssetObject
{
    public QBotSensorDataLink BotSensorLink;
    public QBotSightItemLink BotItemSight;
    public QBotConfig[] BotConfig = [];
}
