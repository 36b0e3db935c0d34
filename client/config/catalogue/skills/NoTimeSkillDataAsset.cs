namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of skills cast at once, with no active time.</summary>
public abstract class NoTimeSkillDataAsset : SkillDataAsset;
