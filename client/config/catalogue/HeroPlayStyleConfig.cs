/*
 * Groups one hero's recommended skill pairs by game mode, creating a mode's holder when its first
 * row arrives and leaving the play-style level to GameModePlayStyleConfig.
 */
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

public sealed class HeroPlayStyleConfig(HeroType heroType)
{
    public HeroType heroType = heroType;
    public readonly Dictionary<InGameMode, GameModePlayStyleConfig> playStylesByGameModeDict = [];

    public void AddGameModePlayStyleConfig(InGameMode gameMode, PlayStyleType playStyle, SkillType skill1, SkillType skill2)
    {
        if (!playStylesByGameModeDict.TryGetValue(gameMode, out var mode))
            playStylesByGameModeDict.Add(gameMode, mode = new GameModePlayStyleConfig(gameMode));
        // A play style already present in this mode keeps its earlier pair; the new one is
        // dropped.
        mode.AddSkillsRecommendConfig(new SkillsRecommendConfig(playStyle, skill1, skill2));
    }

    public GameModePlayStyleConfig? GetGameModePlayStyleConfig(InGameMode gameMode) =>
        playStylesByGameModeDict.GetValueOrDefault(gameMode);
}
