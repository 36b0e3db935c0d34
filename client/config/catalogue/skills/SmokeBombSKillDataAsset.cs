/*
 * Converts the rows into a blind time and a slow amount, and shows the cloud's duration, slow,
 * range and radius. Both conversion entry points end in the same ConvertRows call, so the result
 * does not depend on which one is used.
 */
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a fury smoke cloud that blinds and slows enemies inside it.</summary>
public sealed class SmokeBombSKillDataAsset : BallSkillDataAsset
{
    public SmokeBombSKillData? Settings { get => (SmokeBombSKillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new SmokeBombSKillData();

    /// <summary>
    /// Forwards with a null hero list, which the longer overload does not read.
    /// </summary>
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    /// <summary>
    /// The row's time goes to the blind and its value to the slow, so one row feeds two different
    /// effects.
    /// </summary>
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        ConvertRows(skillStatEntity, skillUpgrade, withType: false,
            (AttrEffectType.EF_BLIND, AttrUpdateEffectType.EFFECT_TIME), (AttrEffectType.EF_SLOW, AttrUpdateEffectType.EFFECT_VALUE));

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(4, levelSkill, withCooldown: false);
        lines[0] = Line(Show(Sim().ActivationTime), SkillInfoType.DURATION);
        // The slow the conversion writes: the first enemy-side slow entry's amount.
        lines[1] = Line(EnemyAmount(AttrEffectType.EF_SLOW, last: false), SkillInfoType.SPEED_SLOW);
        // Range and radius are separate settings here, each with its own line.
        lines[2] = Line(Show(Sim().Range), SkillInfoType.FURY_RANGE);
        lines[3] = Line(Show(Sim().Radius), SkillInfoType.RADIUS);
    }
}
