namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of areas that act on what stands in them.</summary>
public abstract class ArenaEffectSkillDataAsset : ExtraTimeSkillDataAsset;
