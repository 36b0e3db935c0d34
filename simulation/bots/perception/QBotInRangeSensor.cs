using Simulation.Core;
namespace Simulation.Bots;

/// <summary>The plain sensor.</summary>
public sealed class QBotInRangeSensor : QBotSensorData
{
}
