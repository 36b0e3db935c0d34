namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of held skills that strike at intervals.</summary>
public abstract class EffectUpdateSkillDataAsset : ByTimeSkillDataAsset;
