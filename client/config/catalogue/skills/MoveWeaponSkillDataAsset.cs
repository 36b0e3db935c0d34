namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of weapon dashes, which keep their authored values: the rows are not even stored.</summary>
public abstract class MoveWeaponSkillDataAsset : MoveSkillDataAsset
{
    public override void ApplyDataDriven(SkillStatEntity skillStatEntity, SkillUpgradeEntity skillUpgrade)
    {
    }
}
