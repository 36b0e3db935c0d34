namespace Simulation.Core;

public partial struct BotSensor
{
    /// <summary>The hero sight the bot's level and role gave it.</summary>
    public readonly AssetRefQBotSightHero botSightHero => _botSightHero;

    /// <summary>The map's item sight.</summary>
    public readonly AssetRefQBotSightItem botSightItem => _botSightItem;

    /// <summary>The map's sensor asset.</summary>
    public readonly AssetRefQBotSensorData botSensorData => _botSensorData;
}
