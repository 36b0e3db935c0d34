using Lockstep;
using Simulation.Core;

namespace Client.MatchBuilding;

/// <summary>
/// The match command's stand-in for players: each seat walks its stick round the compass, a new heading every two
/// seconds, the seats turned apart from each other, so heroes leave their spawn points the same way on every run.
/// </summary>
public sealed class ScriptedStick : IInputProvider
{
    private const int TicksPerHeading = 120;
    private const int DegreesPerHeading = 45;
    private const int DegreesBetweenSeats = 60;

    public InputFlags PollInput(int tick, int player, BitStream input)
    {
        var degrees = (tick / TicksPerHeading * DegreesPerHeading + player * DegreesBetweenSeats) % 360;
        Input.Write(input, new Input { angleToMove = (short)(degrees + 1) });
        return InputFlags.None;
    }
}
