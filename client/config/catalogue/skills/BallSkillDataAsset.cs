namespace Client.Config.Catalogue.Skills;

/// <summary>The wrappers of balls thrown to burst where they land.</summary>
public abstract class BallSkillDataAsset : ExtraTimeSkillDataAsset;
