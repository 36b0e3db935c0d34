namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of shooting skills.</summary>
public abstract class GunSkillDataAsset : NoTimeSkillDataAsset;
