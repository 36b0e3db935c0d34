using Lockstep;

namespace Simulation.Core;

/// <summary>Sent with connectState true when the player is back: a hero a bot took over returns to them.</summary>
public sealed class PlayerConnectCommand : DeterministicCommand
{
    public bool connectState;

    public override void Serialize(BitStream stream) => stream.Serialize(ref connectState);
}
