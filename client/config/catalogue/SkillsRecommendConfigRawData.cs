using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

/// <summary>One authored recommendation: the skill pair of a hero in a mode for a play style.</summary>
public sealed class SkillsRecommendConfigRawData
{
    public int id;
    public HeroType heroType;
    public InGameMode gameMode;
    public PlayStyleType playStyle;
    public SkillType skill1;
    public SkillType skill2;
}
