using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>Takes a finished battle over from the battle scene: its match and the final frame.</summary>
public interface IBattleEndHandOff
{
    void Begin(BattleMatch match, Frame? final);

    /// <summary>The battle's runner has started; the battle end may follow its events.</summary>
    void Watch(Lockstep.SimRunner runner) { }

    /// <summary>Builds the battle-end scene ("Battleend") the loading screen preloads while the battle is still on screen.</summary>
    void BuildScene(Engine.Scene scene) { }
}
