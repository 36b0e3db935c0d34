using Lockstep;

namespace Simulation.Core;

/// <summary>A tooling command: the handler acts only when a development setting allows cheats.</summary>
public sealed class CheatCommand : DeterministicCommand
{
    public byte cheatCommand;
    public byte heroIndex;
    public bool isAll;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref cheatCommand);
        stream.Serialize(ref heroIndex);
        stream.Serialize(ref isAll);
    }
}
