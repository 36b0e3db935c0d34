using Lockstep;

namespace Simulation.Combat;

/// <summary>
/// The assets of one authored document, read and checked for their form, not yet made: each <see cref="AddTo"/> makes
/// them anew for one database, so a document read once serves any number of databases (a match's set-up builds the
/// database the start built). Nothing in it changes once read.
/// </summary>
public sealed class AuthoredAssets
{
    private readonly Entry[] _entries;
    private readonly string[] _unknownKinds;

    internal AuthoredAssets(Entry[] entries, string[] unknownKinds)
    {
        _entries = entries;
        _unknownKinds = unknownKinds;
    }

    /// <summary>
    /// Makes every asset and adds it to <paramref name="db"/> in document order; the assets of kinds this build does
    /// not have (read with <see cref="SimAssetJson.ParseKnown"/>) are listed in <paramref name="unknownKinds"/>.
    /// </summary>
    /// <exception cref="FormatException">An asset's GUID is taken.</exception>
    public IReadOnlyList<AssetObject> AddTo(AssetDB db, ICollection<string>? unknownKinds = null)
    {
        var loaded = new List<AssetObject>(_entries.Length);
        foreach (var entry in _entries)
        {
            var asset = entry.Make();
            try
            {
                db.Add(asset, entry.Guid);
            }
            catch (ArgumentException e)
            {
                throw new FormatException($"{entry.Where} (\"{asset.Name}\"): {e.Message}", e);
            }
            loaded.Add(asset);
        }
        if (unknownKinds is not null)
        {
            foreach (var kind in _unknownKinds)
                unknownKinds.Add(kind);
        }
        return loaded;
    }

    /// <param name="Where">Where the asset stands in its document, for a GUID it cannot take.</param>
    /// <param name="Name">Null when the document gives none: the asset keeps the name its class gives it.</param>
    internal sealed record Entry(string Where, Func<AssetObject> Create, string? Name, AuthoredField[] Fields, string? Guid)
    {
        public AssetObject Make()
        {
            var asset = Create();
            if (Name is not null)
                asset.Name = Name;
            AuthoredField.SetAll(asset, Fields);
            return asset;
        }

        /// <summary>Holds an asset made from the entry to the rules of its kind, as the document is read.</summary>
        /// <exception cref="FormatException">The asset breaks a rule of its kind (<see cref="ICheckedAsset"/>).</exception>
        public void Check(string label)
        {
            if (Make() is ICheckedAsset checkedAsset && checkedAsset.Problems() is { Length: > 0 } problem)
                throw new FormatException($"{label}: {problem}");
        }
    }
}
