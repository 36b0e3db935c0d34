using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps waves of lobbed shots that burst where they land.</summary>
public sealed class GunWaveProjectileSkillDataAsset : GunWaveSkillDataAsset
{
    public GunWaveProjectileSkillData? Settings { get => (GunWaveProjectileSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveProjectileSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        ConvertWave(skillStatEntity, skillUpgrade);

    public override void ParseDataShower(int levelSkill) => FuryWaveLines(levelSkill, SkillType.SUPER_FALLING_ROCKET, SkillInfoType.DMG_PER_BULLET, withRadius: true);
}
