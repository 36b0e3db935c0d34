namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of skills that last while held.</summary>
public abstract class ByTimeSkillDataAsset : SkillDataAsset;
