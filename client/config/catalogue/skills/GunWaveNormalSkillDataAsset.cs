using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps waves of straight shots.</summary>
public sealed class GunWaveNormalSkillDataAsset : GunWaveSkillDataAsset
{
    public GunWaveNormalSkillData? Settings { get => (GunWaveNormalSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveNormalSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        ConvertWave(skillStatEntity, skillUpgrade);

    public override void ParseDataShower(int levelSkill) => FuryWaveLines(levelSkill, SkillType.MULTI_BIG_SHOT, SkillInfoType.DMG_PER_BULLET, withRadius: false);
}
