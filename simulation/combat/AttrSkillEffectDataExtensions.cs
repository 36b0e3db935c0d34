using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What the combat rules make of a skill's effect entry.</summary>
public static class AttrSkillEffectDataExtensions
{
    /// <summary>The mode's effect asset of the entry's type; a type the mode does not list is logged and gives null.</summary>
    public static AttrEffect? ParseToEffect(this in AttrSkillEffectData data, Frame f) => f.GameData()?.GetSkillEffect(f, data.type);
}
