using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Whether a skill can reach an enemy at all.</summary>
public static unsafe class SkillTarget
{
    /// <summary>Underground or immortal: no skill is worth casting at it.</summary>
    public static bool IsUntouchable(Hero* enemy) => enemy->HeroStats.IsUnderGroundState || enemy->HeroAttr.IsImmotal;
}
