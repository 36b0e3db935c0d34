using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// Which skill class serves each skill type, read from content/sim/skill-classes.tsv (one "TYPE&lt;tab&gt;Class" a line,
/// '#' starts a comment). Read at load time only; a bad line fails with its number.
/// </summary>
public static class SkillClassTable
{
    public static IReadOnlyDictionary<SkillType, Type> Parse(string text, string source)
    {
        var table = new Dictionary<SkillType, Type>();
        var kinds = typeof(SkillData).Assembly.GetTypes();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var parts = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || !Enum.TryParse<SkillType>(parts[0], false, out var type) || !Enum.IsDefined(type))
                throw new FormatException($"{source} line {number}: expected a skill type and a class name separated by a tab");
            var kind = Array.Find(kinds, t => t.Name == parts[1] && !t.IsAbstract && t.IsSubclassOf(typeof(SkillData)))
                ?? throw new FormatException($"{source} line {number}: \"{parts[1]}\" is not a skill class");
            if (!table.TryAdd(type, kind))
                throw new FormatException($"{source} line {number}: {type} is listed twice");
        }
        return table;
    }
}
