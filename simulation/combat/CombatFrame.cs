using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Frame look-ups the combat rules share: the mode asset, heroes and health components by reference.</summary>
public static unsafe class CombatFrame
{
    /// <summary>The game-mode asset the match controller is bound to, or null before set-up.</summary>
    public static BaseGameData? GameData(this Frame f) => f.FindAsset<BaseGameData>(f.Global->gameController._gameData.Id);

    /// <summary>The hero a reference names, or a null reference when it is gone; test with <paramref name="found"/>.</summary>
    public static ref Hero Hero(Frame f, EntityRefHero reference, out bool found)
    {
        var hero = f.GetHero(reference);
        found = hero != null;
        return ref found ? ref *hero : ref Unsafe.NullRef<Hero>();
    }

    /// <summary>The health component of any entity that has one.</summary>
    public static ref EntityHealthComponent Health(Frame f, EntityRef reference, out bool found)
    {
        var health = Entity.GetEntityHealthComponent(f.GetEntity(reference));
        found = health != null;
        return ref found ? ref *health : ref Unsafe.NullRef<EntityHealthComponent>();
    }

    public static bool TryGetHealth(Frame f, EntityRef reference, out FP maxHealth, out FP currentHealth)
    {
        var health = Entity.GetEntityHealthComponent(f.GetEntity(reference));
        maxHealth = health == null ? FP.Zero : health->MaxHealth;
        currentHealth = health == null ? FP.Zero : health->CurrentHealth;
        return health != null;
    }
}
