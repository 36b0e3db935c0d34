/*
 * Carries one battle choice in mutable fields that the full constructor fills and the empty one
 * leaves at their zero values, while ToString joins them into one line in hero, skill, skill, skin
 * order.
 */
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>The hero, skills and skin chosen for the next battle.</summary>
public sealed class InGameChooseInfo
{
    public HeroType heroType;
    public SkillType skill1;
    public SkillType skill2;
    public int skinId;

    public InGameChooseInfo()
    {
    }

    public InGameChooseInfo(HeroType heroType, SkillType skill1, SkillType skill2, int skinId)
    {
        this.heroType = heroType;
        this.skill1 = skill1;
        this.skill2 = skill2;
        this.skinId = skinId;
    }

    public override string ToString() => heroType + " -  - " + skill1 + " - " + skill2 + " - " + skinId;
}
