using Client.Config.Catalogue;
using Client.Foundation.Util;

namespace Client.Menu.Home.Kit;

/// <summary>How a stat row reads: a value alone, or the value and the next level's gain in their two colours.</summary>
public static class StatText
{
    public const string ValueAndGain = "<color=#00F6FFFF>{0}</color> <color=#11FB10FF>{1}</color>";
    public const string HeroValueAndGain = "<color=#00FFF6FF>{0}</color> + <color=#11FB10FF>{1}</color>";

    /// <summary>A skill stat alone: percent stats × 100 with their sign, times in seconds, whole numbers with separators.</summary>
    public static string Skill(SkillInfoShower line)
    {
        if (line.isPercent)
            return Utils.FormatUnitPercent(line.values * 100f);
        if (line.IsTimeNumber())
            return Utils.FormatUnitTimer(line.values);
        if (line.IsIntegerNumber())
            return Utils.FormatUnitInteger((int)line.values);
        return Utils.FormatUnit(line.values);
    }

    /// <summary>A skill stat with the next level's value: the gain "+" signed when positive, empty when there is none.</summary>
    public static (string Text, float Quantity, float Gain) Skill(SkillInfoShower current, SkillInfoShower next)
    {
        var scale = current.isPercent ? 100f : 1f;
        var quantity = current.values * scale;
        var gain = next.values * scale - quantity;
        string Format(float v) => current.isPercent ? Utils.FormatUnitPercent(v) : current.IsTimeNumber() ? Utils.FormatUnitTimer(v) : Utils.FormatUnit(v);
        var gainText = gain == 0f ? "" : gain > 0f ? "+" + Format(gain) : Format(gain);
        return (string.Format(ValueAndGain, Format(quantity), gainText), quantity, gain);
    }

    /// <summary>A hero stat: whole numbers with separators, others with two decimals; with a gain, both in the hero row's colours.</summary>
    public static string Hero(float value, float gain, bool whole)
    {
        string Format(float v) => whole ? Utils.FormatUnitInteger((int)MathF.Truncate(v)) : Utils.FormatUnit(v);
        return gain > 0f ? string.Format(HeroValueAndGain, Format(value), Format(gain)) : Format(value);
    }
}
