using Client.Foundation.Util;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A skill card made from a fresh record, unlocked at level 1 with no cards.</summary>
public sealed class SkillDataModelFake(SkillType skillType, Rare rare, int cardNeed) : SkillDataModel(skillType, rare, 1, 0, 1, cardNeed, false)
{
    /// <summary>A fake card of <paramref name="skill"/>'s skill, over the same tables.</summary>
    public static SkillDataModelFake FakeData(SkillDataModel skill)
    {
        var record = new DTPlayerSkillModel();
        record.FakeData((int)skill.SkillType);
        var fake = new SkillDataModelFake(skill.SkillType, skill.Rare, 0) { Tables = skill.Tables };
        fake.DtPlayerSkill = record;
        fake.UpdateData();
        return fake;
    }
}
