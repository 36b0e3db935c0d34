namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of skills that move the caster.</summary>
public abstract class MoveSkillDataAsset : NoTimeSkillDataAsset;
