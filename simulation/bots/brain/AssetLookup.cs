using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The bots' asset references resolved in the frame's database; null for none or another kind.</summary>
public static class AssetLookup
{
    public static GOAPTask? Task(Frame f, AssetRefGOAPTask r) => f.FindAsset<GOAPTask>(r.Id);

    public static QBotBrainLogic? Brain(Frame f, AssetRefQBotBrainLogic r) => f.FindAsset<QBotBrainLogic>(r.Id);

    public static QBotSightHero? HeroSight(Frame f, AssetRefQBotSightHero r) => f.FindAsset<QBotSightHero>(r.Id);

    public static QBotSightItem? ItemSight(Frame f, AssetRefQBotSightItem r) => f.FindAsset<QBotSightItem>(r.Id);

    public static QBotSensorData? Sensor(Frame f, AssetRefQBotSensorData r) => f.FindAsset<QBotSensorData>(r.Id);

    public static SkillData? Skill(Frame f, AssetRefSkillData r) => f.FindAsset<SkillData>(r.Id);
}
