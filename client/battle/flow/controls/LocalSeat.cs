using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>Who plays the local seat of a prepared match.</summary>
public static class LocalSeat
{
    /// <summary>
    /// The person takes the local seat: in a mode played by bots, the seat leaves the bots for the players, so the
    /// simulation reads its input; the order of the seats stays. A match that has players already keeps them.
    /// </summary>
    public static void SeatPerson(RuntimeConfig config, int seat)
    {
        if (config.countPlayer > 0 || config.bots is not { Length: > 0 } bots)
            return;
        var person = Array.Find(bots, b => b.index == seat) ?? bots[0];
        person.isBot = false;
        config.players = [person];
        config.countPlayer = 1;
        config.bots = [.. bots.Where(b => b != person)];
        config.countBot = (byte)config.bots.Length;
    }
}
