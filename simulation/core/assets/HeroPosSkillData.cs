using Lockstep;

namespace Simulation.Core;

/// <summary>Where a hero's casts fire from, per skill type: an offset in the hero's facing frame (+Y forward) and a height.</summary>
public sealed class HeroPosSkillData : AssetObject
{
    /// <summary>Height of a fire point the table does not name: a third of a unit.</summary>
    public static readonly FP DefaultHeight = FP.FromRaw(21845);

    public PosSkill[] posToCastSkill = [];

    /// <summary>The first record of that skill type; without one, a zero offset at the default height.</summary>
    public PosSkill GetPosCastSkill(SkillType skillType)
    {
        foreach (var record in posToCastSkill)
        {
            if (record.skillType == skillType)
                return record;
        }
        return new PosSkill { positionHeight = DefaultHeight };
    }
}
