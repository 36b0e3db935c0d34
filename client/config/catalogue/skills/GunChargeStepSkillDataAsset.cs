namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of shots charged in steps.</summary>
public abstract class GunChargeStepSkillDataAsset : GunSkillDataAsset;
