using Client.Foundation.Localisation;

namespace Client.Config.Catalogue;

/// <summary>
/// The names and descriptions of the catalogue (heroes, skills, skins) in one language: the general menu sheet's
/// rows of the language's text table ("HERO_NAME_", "SKILL_NAME_", "FURY_SKILL_NAME_", "SKILLDESC_" with the kind),
/// and for keys no sheet has, <c>&lt;Language&gt;_Catalogue.tsv</c> beside it: a "key" and a "text" column
/// ("HSDESC_" with the hero kind, "SKIN_NAME_" with the skin id).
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
        var bundle = new LocalizationBundle(textsFolder);
        if (Enum.TryParse<SystemLanguage>(language, out var lang) && bundle.LoadSystemDataLocalized(lang) is { } table)
        {
            foreach (var row in table.listParam.Where(r => r.entitesName == "Vub"))
                texts.TryAdd(row.keyOfAsset, row.context);
        }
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

    public static string HeroNameKey(Simulation.Core.HeroType hero) => "HERO_NAME_" + hero;

    public static string HeroDescriptionKey(Simulation.Core.HeroType hero) => "HSDESC_" + hero;

    public static string SkillNameKey(SkillDataAsset skill) => (skill.isFury ? "FURY_SKILL_NAME_" : "SKILL_NAME_") + skill.skillType;

    public static string SkillDescriptionKey(SkillDataAsset skill) => "SKILLDESC_" + skill.skillType;

    public static string SkinNameKey(int skinId) => "SKIN_NAME_" + skinId;
}
