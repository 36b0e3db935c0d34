/*
 * Converts a timed fury skill's rows, adds a fixed armour amount from the stat row, and shows that
 * armour with the duration.
 */
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps a fury shield that adds fixed armour and pushes enemies back.</summary>
public sealed class NeutronShieldSkillDataAsset : ByTimeSkillDataAsset
{
    public NeutronShieldSkillData? Settings { get => (NeutronShieldSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new NeutronShieldSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig)
    {
        // The timed conversion does not cover armour, so the next step writes it from the row's
        // effectValue, turned into fixed point.
        ConvertTimedFury(skillStatEntity, skillUpgrade);
        ((NeutronShieldSkillData)Sim()).armorFixed = FPConvert.FromFloat(skillStatEntity.effectValue);
    }

    public override void ParseDataShower(int levelSkill)
    {
        var lines = NewLines(2, levelSkill, withCooldown: false);
        // The stored armour carries no level factor, so it is multiplied in for display.
        lines[0] = Line(Show(((NeutronShieldSkillData)Sim()).armorFixed) * FactorValue(levelSkill), SkillInfoType.ARMOR);
        lines[1] = DurationLine(levelSkill);
    }
}
