namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of shots fired in waves.</summary>
public abstract class GunWaveSkillDataAsset : GunSkillDataAsset;
