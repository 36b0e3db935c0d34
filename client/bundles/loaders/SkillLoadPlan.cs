namespace Client.Bundles.Loaders;

/// <summary>What one skill load takes out of the skill's bundle, and the names for the side and variant asked for.</summary>
public readonly record struct SkillLoadPlan(bool Effect, bool Bullet, bool Piece, bool Range, bool SamePiece, SkillAssetObjectAndBundleName? Names)
{
    public bool HasAny => Effect || Bullet || Piece || Range;
}
