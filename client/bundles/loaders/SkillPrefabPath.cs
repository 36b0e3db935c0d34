using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One skill's bundle: which objects it holds and their names per side (index 0, or a fury skin's variant).</summary>
public struct SkillPrefabPath
{
    public string assetBundleName;
    public SkillType skillType;
    public bool isHasBullet;
    public bool isHasSkillEffect;
    public bool isHasSkillPiece;
    public bool isHasSpeicalSkillRange;
    public bool isUseSamePiece;
    public SkillAssetObjectAndBundleName[] allyPath;
    public SkillAssetObjectAndBundleName[] enemyPath;
}
