using Simulation.Core;

namespace Client.Config.Catalogue;

public sealed record SkillsRecommendConfig(PlayStyleType playStyle, SkillType skill1, SkillType skill2);
