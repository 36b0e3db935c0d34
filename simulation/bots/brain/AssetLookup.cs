using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The bots' asset references resolved in the frame's database; null for none or another kind.</summary>
/// <remarks>
/// PERF: each look-up names its kind to the database itself, as the frame's generic look-up would for an id above 0:
/// through the frame the kind is found at run time on every call, and the brain and its task are looked up every tick.
/// </remarks>
public static class AssetLookup
{
    public static GOAPTask? Task(Frame f, AssetRefGOAPTask r) => r.Id > 0 ? f.Assets?.FindAsset<GOAPTask>(r.Id) : null;

    public static QBotBrainLogic? Brain(Frame f, AssetRefQBotBrainLogic r) => r.Id > 0 ? f.Assets?.FindAsset<QBotBrainLogic>(r.Id) : null;

    public static QBotSightHero? HeroSight(Frame f, AssetRefQBotSightHero r) => r.Id > 0 ? f.Assets?.FindAsset<QBotSightHero>(r.Id) : null;

    public static QBotSightItem? ItemSight(Frame f, AssetRefQBotSightItem r) => r.Id > 0 ? f.Assets?.FindAsset<QBotSightItem>(r.Id) : null;

    public static QBotSensorData? Sensor(Frame f, AssetRefQBotSensorData r) => r.Id > 0 ? f.Assets?.FindAsset<QBotSensorData>(r.Id) : null;

    public static SkillData? Skill(Frame f, AssetRefSkillData r) => r.Id > 0 ? f.Assets?.FindAsset<SkillData>(r.Id) : null;

    /// <summary>The skill in a hero's slot, as <see cref="SkillButtonOps.Asset"/> finds it.</summary>
    public static SkillData? SlotSkill(Frame f, in SkillButton button) => Skill(f, button._SkillDataRef);

    public static WeaponData? Weapon(Frame f, int id) => id > 0 ? f.Assets?.FindAsset<WeaponData>(id) : null;
}
