namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of shapes that strike what they cover after a wind-up.</summary>
public abstract class ShapeDamageSkillDataAsset : ExtraTimeSkillDataAsset;
