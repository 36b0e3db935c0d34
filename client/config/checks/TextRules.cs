/*
 * Compares the text tables of a localisation bundle with the keys the config tables use, with the
 * key sheets and with each other. The first two rules take one language and give a single problem
 * when it has no text table; the third takes the whole list and measures each later language
 * against the first. The rules read the bundle directly and keep no state between calls. Their
 * results are largely lazy sequences, so the comparisons run when the caller enumerates them.
 */
using Client.Config.Hub;
using Client.Foundation.Localisation;

namespace Client.Config.Checks;

/// <summary>Every name and tip of the tables has its text in each language, and the text tables agree with their key sheets.</summary>
public static class TextRules
{
    /// <summary>Arena and rank names and the loading screen's tips.</summary>
    public static IEnumerable<ContentProblem> ArenaAndTipTexts(ConfigTables t, LocalizationBundle bundle, SystemLanguage language)
    {
        if (bundle.LoadSystemDataLocalized(language) is not { } table)
            return [ContentProblem.OfFile($"texts/{language}", "no text table")];
        // Each key is a pair of sheet name and key text, the same shape as the pairs built from
        // the written rows below, so the two can be matched by value.
        var keys = t.leagueSystemConfig.leagueItemConfig.SelectMany(a => new[] { ("Config", a.localizedRankName.ToString()), ("Config", a.localizedArenaNameId.ToString()) })
            .Concat(t.loadingTipConfig.listHeroSkillTips.Select(h => ("Drel", h.enumLocalized.ToString())))
            .Concat(t.loadingTipConfig.listEnumRewardTips.Select(k => ("Drel", k.ToString())))
            .Concat(t.loadingTipConfig.listEnumBattleTips.Concat(t.loadingTipConfig.listEnumBasicBattleTips).Select(k => ("Drel", k.enumLocalized.ToString())));
        // Rows with a blank text are left out, so a key whose row exists but is empty is reported
        // like one with no row.
        var written = table.listParam.Where(r => r.context.Trim().Length > 0).Select(r => (r.entitesName, r.keyOfAsset)).ToHashSet();
        // Distinct makes a key shared by several table rows one problem; row -1 is given because
        // no text row can be pointed at.
        return keys.Distinct().Where(k => !written.Contains(k)).Select(k => new ContentProblem($"texts/{language}", -1, $"{k.Item1}.{k.Item2}", "no text"));
    }

    /// <summary>Each text row names a key of its sheet with the sheet's id, and no id is used twice.</summary>
    public static IEnumerable<ContentProblem> RowsAgreeWithSheets(LocalizationBundle bundle, SystemLanguage language)
    {
        if (bundle.LoadSystemDataLocalized(language) is not { } table)
            return [ContentProblem.OfFile($"texts/{language}", "no text table")];
        var sheets = Sheets(bundle);
        var file = $"texts/{language}/{language}.tsv";
        // A key absent from its sheet reads as -1 and so disagrees with any other id. With 7 in
        // the sheet and 9 in the row, the row is reported; an unknown sheet name is reported
        // without looking further.
        var wrong = table.listParam.Select((r, i) => (r, i))
            .Where(x => !sheets.TryGetValue(x.r.entitesName, out var sheet) || sheet.GetValueOrDefault(x.r.keyOfAsset, -1) != x.r.id)
            .Select(x => new ContentProblem(file, x.i, $"{x.r.entitesName}.{x.r.keyOfAsset}", $"id {x.r.id} disagrees with the key sheet"));
        // One problem per repeated id, not per row: an id on three rows gives a single "used 3
        // times".
        var twice = table.listParam.GroupBy(r => r.id).Where(g => g.Count() > 1)
            .Select(g => new ContentProblem(file, -1, "id", $"id {g.Key} is used {g.Count()} times"));
        return wrong.Concat(twice);
    }

    /// <summary>Every language carries the same texts and dialogs as the first.</summary>
    public static IEnumerable<ContentProblem> SameTextsInEveryLanguage(LocalizationBundle bundle, IReadOnlyList<SystemLanguage> languages)
    {
        // The list needs at least one language. As this is an iterator, an empty list throws when
        // enumeration starts, not at the call.
        var first = languages[0];
        var texts = IdsOf(bundle, first);
        var dialogs = DialogsOf(bundle, first);
        foreach (var other in languages.Skip(1))
        {
            // Both directions are needed. With ids 1, 2, 3 in the first language and 2, 3, 4 in
            // the other, this loop reports 1 and the next reports 4.
            foreach (var id in texts.Except(IdsOf(bundle, other)))
                yield return new($"texts/{other}", -1, id.ToString(System.Globalization.CultureInfo.InvariantCulture), $"the {first} text with this id has no {other} text");
            foreach (var id in IdsOf(bundle, other).Except(texts))
                yield return new($"texts/{other}", -1, id.ToString(System.Globalization.CultureInfo.InvariantCulture), $"no {first} text has this id");
            foreach (var id in dialogs.Except(DialogsOf(bundle, other)).Concat(DialogsOf(bundle, other).Except(dialogs)))
                yield return new($"texts/{other}", -1, id, $"dialog {id} is not in both {first} and {other}");
        }
    }

    /// <summary>
    /// A language without a table gives an empty set, so the comparison reports each id of the
    /// other side instead of stopping.
    /// </summary>
    private static HashSet<int> IdsOf(LocalizationBundle bundle, SystemLanguage language)
        => bundle.LoadSystemDataLocalized(language)?.listParam.Select(r => r.id).ToHashSet() ?? [];

    private static HashSet<string> DialogsOf(LocalizationBundle bundle, SystemLanguage language)
        => bundle.LoadDialogDataLocalized(language)?.Params.Select(r => r.dialogId).ToHashSet(StringComparer.Ordinal) ?? [];

    /// <summary>
    /// Maps sheet name to key to id. ToDictionary throws on a repeated sheet name or a repeated key
    /// within a sheet.
    /// </summary>
    private static Dictionary<string, Dictionary<string, int>> Sheets(LocalizationBundle bundle) => bundle.LoadKeySheets()
        .ToDictionary(s => s.importer, s => s.dataAsset!.Params.ToDictionary(r => r.localizeId, r => r.indexGet));
}
