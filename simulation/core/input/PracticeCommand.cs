using Lockstep;

namespace Simulation.Core;

/// <summary>A practice screen button: 1 reset cooldowns, 2 reset level, 3 level up, 4 toggle automatic reset.</summary>
public sealed class PracticeCommand : DeterministicCommand
{
    public byte cmdType;

    public override void Serialize(BitStream stream) => stream.Serialize(ref cmdType);
}
