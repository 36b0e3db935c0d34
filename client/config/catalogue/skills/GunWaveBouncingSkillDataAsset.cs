using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue.Skills;

/// <summary>Wraps waves of bouncing shots.</summary>
public sealed class GunWaveBouncingSkillDataAsset : GunWaveSkillDataAsset
{
    public GunWaveBouncingSkillData? Settings { get => (GunWaveBouncingSkillData?)settings; set => settings = value; }

    protected override SkillData NewSettings() => new GunWaveBouncingSkillData();

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade) =>
        ApplyDataDriven(skillStatEntity, skillUpgrade, null);

    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade, List<HeroItemConfig>? listHeroConfig) =>
        ConvertWave(skillStatEntity, skillUpgrade);

    public override void ParseDataShower(int levelSkill) => FuryWaveLines(levelSkill, SkillType.SUPER_TRIPEBOMB, SkillInfoType.DAMAGE, withRadius: false);
}
