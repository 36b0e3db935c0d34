using Client.Config.Hub;
using Client.Foundation.Atlas;

namespace Client.Config.Checks;

/// <summary>The icon sheet's rules: it reads, every skill, cosmetic and menu item has its own icon, and no two ids share one.</summary>
public static class IconRules
{
    public static IEnumerable<ContentProblem> Check(string contentRoot, ConfigTables tables)
    {
        var path = Path.Combine(contentRoot, "icons", IconSheet.FileName);
        var file = Path.Combine("icons", IconSheet.FileName);
        IconSheet sheet;
        try
        {
            sheet = IconSheet.Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return [ContentProblem.OfFile(file, e.Message)];
        }
        return sheet.Problems(Required(tables)).Select(p => ContentProblem.OfFile(file, p)).ToList();
    }

    /// <summary>The ids the tables show a picture for.</summary>
    public static IEnumerable<string> Required(ConfigTables tables)
    {
        foreach (var skill in tables.skillConfig.listSkillConfigs)
            yield return Icons.Skill(skill.skillType.ToString());
        foreach (var id in MenuIconIds.Ids)
            yield return id;
        // Every kind of battle box the game opens has a drawing of its own.
        foreach (var box in tables.popupPrefabConfig.battleBoxCfgs)
            yield return Icons.Box(box.itemType);
        // A new player's avatar before one is chosen.
        yield return Icons.Cosmetic("avatar", 0);
        // Every emoji a player can hold, for the emoji popup.
        foreach (var id in Client.Config.Content.EmojiIds.All)
            yield return Icons.Cosmetic("emoji", id);
        var cosmetics = tables.avatarDatabase;
        foreach (var (kind, items) in new[] { ("avatar", cosmetics.avatar), ("frame", cosmetics.frame), ("ship", cosmetics.ship), ("emote", cosmetics.emote), ("flag", cosmetics.flag) })
        {
            foreach (var item in items)
                yield return Icons.Cosmetic(kind, item.id);
        }
    }
}
