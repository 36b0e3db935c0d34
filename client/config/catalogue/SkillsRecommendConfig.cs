/*
 * Ties two skills to a play style, compared by value.
 */
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

public sealed record SkillsRecommendConfig(PlayStyleType playStyle, SkillType skill1, SkillType skill2);
