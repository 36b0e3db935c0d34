using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>The sounds of one skill.</summary>
public sealed class SoundAssetType
{
    public SkillType skillType;
    public SoundType[] soundType = [];
}
