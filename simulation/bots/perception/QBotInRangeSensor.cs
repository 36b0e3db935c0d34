using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The plain sensor: the base detections, nothing about where heroes stand.</summary>
public sealed unsafe class QBotInRangeSensor : QBotSensorData
{
    public override void UpdateLongAgentInformation(Frame f, Hero* agent, QHeroBrain* heroBrain) => base.UpdateLongAgentInformation(f, agent, heroBrain);
}
