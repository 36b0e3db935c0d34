/*
 * Converts the rows into damage only, and shows damage per bullet, crit lines and a reach worked
 * out from the dash settings.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a rising strike; its reach is the dash's speed times its time.</summary>
public sealed class UpercutSkillDataAsset : MoveSkillDataAsset
{
    public UpercutSkillData? Settings { get => (UpercutSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new UpercutSkillData();

    /// <summary>
    /// Passes a null hero list, which is unused, so both overloads convert alike.
    /// </summary>
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        ConvertRows(skillStatEntity, skillUpgrade, withType: false, DamageValue);

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(5, levelSkill, withCooldown: false);
        lines[0] = Line(EnemyAmount(AttrEffectType.EF_DAMAGED, last: true) * FactorDamage(levelSkill), SkillInfoType.DMG_PER_BULLET);
        CritLines(lines, 1, levelSkill);
        var move = Settings!.moveInfo;
        // Each raw value has 16 fraction bits, so their product has 32 and the shift brings it
        // back to 16. Speed 10 (655360) times time 0.5 (32768) is 21474836480, shifted to 327680,
        // which is 5.
        lines[4] = Line(Show(FP.FromRaw((move.MinSpeed.RawValue * move.TimeMove.RawValue) >> 16)), SkillInfoType.FURY_RANGE);
    }
}
