namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of skills that act on after their cast.</summary>
public abstract class ExtraTimeSkillDataAsset : SkillDataAsset;
