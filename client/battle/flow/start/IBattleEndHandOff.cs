using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>Takes a finished battle over from the battle scene: its match and the final frame.</summary>
public interface IBattleEndHandOff
{
    void Begin(BattleMatch match, Frame? final);
}
