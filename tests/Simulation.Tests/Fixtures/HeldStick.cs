using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Fixtures;

/// <summary>A player's input that holds the move stick at one angle on every tick.</summary>
public sealed class HeldStick(short angle) : IInputProvider
{
    public InputFlags PollInput(int tick, int player, BitStream input)
    {
        Input.Write(input, new Input { angleToMove = angle });
        return InputFlags.None;
    }
}
