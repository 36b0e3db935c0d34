using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The seen enemies of a brain, and the ring of where each was last seen and how it moved.</summary>
public static unsafe class EnemyMemoryRing
{
    /// <summary>
    /// Each seen enemy's position and velocity go into the next entry of its three-entry ring. The velocity is the
    /// body's: a real player's hero moves by its body alone, and a bot's body takes its steering every step.
    /// </summary>
    public static void Advance(Frame f, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = SeenEnemy(f, heroBrain, i, out var rec);
            if (enemy == null)
                continue;
            ref var memory = ref rec->memory;
            memory.CurIndexLastPos = (byte)((memory.CurIndexLastPos + 1) % EnemyMemory.arrayLastPosSize);
            ref var entry = ref memory.arrayLastPos(memory.CurIndexLastPos);
            entry.DirEnemy = enemy->DynamicBody.Velocity;
            entry.Position = enemy->Transform2D.Position;
        }
    }

    /// <summary>A living enemy of the sight list that has a record, or null.</summary>
    public static Hero* SeenEnemy(Frame f, QHeroBrain* heroBrain, int slot, out EnemyInformation* rec)
    {
        var enemy = BrainLookup.SeenHero(f, heroBrain, slot);
        rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        return rec == null || enemy->HeroStats.IsDie ? null : enemy;
    }
}
