namespace Simulation.Bots;

/// <summary>The plain sensor: the base detections, nothing about where heroes stand.</summary>
public sealed class QBotInRangeSensor : QBotSensorData
{
}
