using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

/// <summary>A hero's recommendations in one mode, in first-seen order and by play style.</summary>
public sealed class GameModePlayStyleConfig(InGameMode gameMode)
{
    public InGameMode gameMode = gameMode;
    public readonly List<SkillsRecommendConfig> skillsRecommendsByPlayStyle = [];
    public readonly Dictionary<PlayStyleType, SkillsRecommendConfig> skillsRecommendsByPlayStyleDict = [];

    /// <summary>The first recommendation of a play style wins.</summary>
    public void AddSkillsRecommendConfig(SkillsRecommendConfig config)
    {
        if (skillsRecommendsByPlayStyleDict.TryAdd(config.playStyle, config))
            skillsRecommendsByPlayStyle.Add(config);
    }

    public SkillsRecommendConfig? GetSkillsRecommendConfig(PlayStyleType playStyle) =>
        skillsRecommendsByPlayStyleDict.GetValueOrDefault(playStyle);
}
