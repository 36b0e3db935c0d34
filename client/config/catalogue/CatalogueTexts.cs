namespace Client.Config.Catalogue;

/// <summary>
/// The names and descriptions of the catalogue (heroes, skills, skins) in one language, from
/// <c>content/texts/&lt;Language&gt;/&lt;Language&gt;_Catalogue.tsv</c>: a "key" and a "text" column. Keys are
/// "HSNAME_"/"HSDESC_" with the hero kind, "SKILL_NAME_"/"SKILL_DESC_" (fury skills "FURY_SKILL_…") with the skill
/// kind, and "SKIN_NAME_" with the skin id.
/// </summary>
public sealed class CatalogueTexts
{
    private readonly Dictionary<string, string> _texts;

    private CatalogueTexts(Dictionary<string, string> texts) => _texts = texts;

    public IReadOnlyDictionary<string, string> All => _texts;

    /// <exception cref="FormatException">A line has no text, or a key appears twice.</exception>
    public static CatalogueTexts Load(string textsFolder, string language)
    {
        var file = Path.Combine(textsFolder, language, language + "_Catalogue.tsv");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = File.ReadAllLines(file);
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                continue;
            var cells = lines[i].Split('\t');
            if (cells.Length != 2 || cells[1].Trim().Length == 0)
                throw new FormatException($"{Path.GetFileName(file)} line {i + 1}: expected a key and a text");
            if (!texts.TryAdd(cells[0], cells[1]))
                throw new FormatException($"{Path.GetFileName(file)} line {i + 1}: key {cells[0]} appears twice");
        }
        return new CatalogueTexts(texts);
    }

    /// <summary>The text of a key, or empty text when the language lacks it.</summary>
    public string Get(string key) => _texts.GetValueOrDefault(key, "");

    public static string HeroNameKey(Simulation.Core.HeroType hero) => "HSNAME_" + hero;

    public static string HeroDescriptionKey(Simulation.Core.HeroType hero) => "HSDESC_" + hero;

    public static string SkillNameKey(SkillDataAsset skill) => (skill.isFurySkill ? "FURY_SKILL_NAME_" : "SKILL_NAME_") + skill.skillKey;

    public static string SkillDescriptionKey(SkillDataAsset skill) => (skill.isFurySkill ? "FURY_SKILL_DESC_" : "SKILL_DESC_") + skill.skillKey;

    public static string SkinNameKey(int skinId) => "SKIN_NAME_" + skinId;
}
