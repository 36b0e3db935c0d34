using Client.PlayerData.Records;

namespace Client.PlayerData.Accounts;

/// <summary>
/// Draws the skins of a local skin pack. A skin is drawn from the list of candidates (a hero's skins other than
/// its default, not owned), each weighted as the hero-then-skin draw weighs it, so the draw always ends; when no
/// candidate is left the pack is shorter.
/// </summary>
public static class SkinPackDraw
{
    public static List<DTSkinModel> Draw(int amount, IPlayerTables tables, List<int> owned, Random random)
    {
        var table = tables.Skins;
        var canDrawNew = CountNonDefault(table) - owned.Count > amount;
        var drawn = new List<DTSkinModel>();
        for (var i = 0; i < amount; i++)
        {
            if (GetRandomSkinModel(tables, owned, canDrawNew ? drawn : null, random) is not { } skin)
                break;
            drawn.Add(skin);
        }
        return drawn;
    }

    /// <summary>
    /// One skin the player does not own (nor, with <paramref name="drawn"/>, one already in the pack), with its rarity
    /// and that rarity's gem price; none when no such skin is left.
    /// </summary>
    public static DTSkinModel? GetRandomSkinModel(IPlayerTables tables, List<int> owned, List<DTSkinModel>? drawn, Random random)
    {
        if (Pick(tables.Skins, owned, drawn, random) is not { } skin)
            return null;
        return new DTSkinModel { skinId = skin.id, rarity = (int)skin.row.skinRare, gemPrice = tables.GetPriceByRare(skin.row.skinRare) };
    }

    private static (int id, SkinRow row)? Pick(IReadOnlyList<IReadOnlyList<SkinRow>> table, List<int> owned, List<DTSkinModel>? drawn, Random random)
    {
        var candidates = new List<(int id, SkinRow row, double weight)>();
        for (var h = 0; h < table.Count; h++)
        {
            var skins = table[h];
            for (var s = 1; s < skins.Count; s++)
            {
                var id = h * 100 + s;
                if (owned.Contains(id) || (drawn is not null && drawn.Exists(d => d.skinId == id)))
                    continue;
                candidates.Add((id, skins[s], 1.0 / (skins.Count - 1)));
            }
        }
        if (candidates.Count == 0)
            return null;
        var pick = random.NextDouble() * candidates.Sum(c => c.weight);
        foreach (var c in candidates)
        {
            pick -= c.weight;
            if (pick < 0)
                return (c.id, c.row);
        }
        return (candidates[^1].id, candidates[^1].row);
    }

    private static int CountNonDefault(IReadOnlyList<IReadOnlyList<SkinRow>> table) => table.Sum(h => Math.Max(0, h.Count - 1));
}
