using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The ordered systems of a match, fixed by its game mode. The order is the order of every update and every signal.</summary>
public static class SystemSetup
{
    /// <summary>Most systems a schedule may hold: the width of the enabled set.</summary>
    public const int MaxSystems = 256;

    /// <summary>The schedule of the mode the set-up's game-mode asset (in that database) plays.</summary>
    public static SystemBase[] CreateSystems(RuntimeConfig runtimeConfig, AssetDB assets)
        => CreateSystems(ScheduleMode.Of(runtimeConfig, assets));

    /// <summary>The schedule of a mode (variants fold onto their base mode), each system given its runtime index.</summary>
    public static SystemBase[] CreateSystems(InGameMode mode)
    {
        var systems = ScheduleOf(mode.ClampSameGameMode());
        SystemBase.AssignRuntimeIndices(systems);
        return systems;
    }

    private static SystemBase[] ScheduleOf(InGameMode foldedMode) => foldedMode switch
    {
        InGameMode.TEAM_COLLECT_STAR => StarCollection(),
        InGameMode.KING or InGameMode.DEATH_MATCH => KingAndDeathMatch(),
        InGameMode.SOLO_SURVIVAL => Survival(),
        InGameMode.TRY_HERO_SKILL_MODE => Practice(),
        _ => Fallback(),
    };

    private static SystemBase[] StarCollection() =>
    [
        new PhysicsPreStep(), new HeroSystem(), new NavigationStep(), new EnviromentSystem(), new BulletSystem(),
        new HeroComponentSystem(), new BaseItemSystem(), new EntityAttrSystem(), new SkillSystem(), new SkillButtonSystem(),
        new InvisibleSystem(), new BaseZoneSystem(), new GameSystem(), new BotControlSystem(), new HandleCommandSystem(),
    ];

    private static SystemBase[] KingAndDeathMatch() =>
    [
        new PhysicsPreStep(), new HeroSystem(), new NavigationStep(), new EnviromentSystem(), new BulletSystem(),
        new HeroComponentSystem(), new BaseItemSystem(), new EntityAttrSystem(), new SkillSystem(), new SkillButtonSystem(),
        new InvisibleSystem(), new GameSystem(), new BotControlSystem(), new HandleCommandSystem(),
    ];

    private static SystemBase[] Survival() =>
    [
        new PhysicsPreStep(), new HeroSystem(), new NavigationStep(), new BulletSystem(), new HeroComponentSystem(),
        new SurvivalBoomSystems(), new BoxItemSystem(), new BaseItemSystem(), new EntityAttrSystem(), new SkillSystem(),
        new SkillButtonSystem(), new InvisibleSystem(), new BaseZoneSystem(), new GameSystem(), new BotControlSystem(),
        new HandleCommandSystem(),
    ];

    private static SystemBase[] Practice() =>
    [
        new PhysicsPreStep(), new HeroSystem(), new NavigationStep(), new EnviromentSystem(), new BulletSystem(),
        new HeroComponentSystem(), new BaseItemSystem(), new EntityAttrSystem(), new SkillSystem(), new SkillButtonSystem(),
        new InvisibleSystem(), new BaseZoneSystem(), new GameSystem(), new DummiesReliveSystem(), new DummiesSystem(),
        new HandlePracticeCommandSystem(),
    ];

    private static SystemBase[] Fallback() =>
    [
        new PhysicsPreStep(), new HeroSystem(), new NavigationStep(), new EnviromentSystem(), new BulletSystem(),
        new HeroComponentSystem(), new BaseItemSystem(), new BotControlSystem(), new EntityAttrSystem(), new SkillSystem(),
        new SkillButtonSystem(), new InvisibleSystem(), new BaseZoneSystem(), new GameSystem(), new HandleCommandSystem(),
    ];
}
