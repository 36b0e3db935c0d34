using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>Who plays the local seat of a prepared match.</summary>
public static class LocalSeat
{
    /// <summary>
    /// The person takes the local seat: in a mode played by bots, seat 0 leaves the bots for the players, so the
    /// simulation reads its input; the order of the seats stays. A match that has players already keeps them.
    /// </summary>
    public static void SeatPerson(RuntimeConfig config)
    {
        if (config.countPlayer > 0 || config.bots is not { Length: > 0 } bots)
            return;
        var person = bots[0];
        person.isBot = false;
        config.players = [person];
        config.countPlayer = 1;
        config.bots = bots[1..];
        config.countBot = (byte)(bots.Length - 1);
    }
}
