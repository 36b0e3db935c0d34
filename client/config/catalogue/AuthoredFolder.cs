using Client.Foundation.Util;
using Lockstep;
using Simulation.Combat;

namespace Client.Config.Catalogue;

/// <summary>
/// The authored simulation assets of a content folder, added to a database in file order. Each file's text is read
/// once per process while it stays the same (<see cref="KeptReads"/>): every match's set-up builds the database the
/// start built, and each database still gets assets of its own.
/// </summary>
public static class AuthoredFolder
{
    /// <exception cref="FormatException">A document or one of its assets is malformed.</exception>
    public static void Load(AssetDB db, string folder)
    {
        foreach (var file in SimAssetJson.DocumentsOf(folder))
            KeptReads.Of(file, text => SimAssetJson.Parse(text, Path.GetFileName(file))).AddTo(db);
    }

    /// <summary>As <see cref="Load"/>, with the leave-out rules of <see cref="SimAssetJson.LoadKnown"/>.</summary>
    public static void LoadKnown(AssetDB db, string folder, ICollection<string> unknownKinds)
    {
        foreach (var file in SimAssetJson.DocumentsOf(folder))
            KeptReads.Of(file, text => new KnownKinds(SimAssetJson.ParseKnown(text, Path.GetFileName(file)))).Assets.AddTo(db, unknownKinds);
    }

    // Kept apart from a strict read of the same file: the two leave out different assets.
    private sealed record KnownKinds(AuthoredAssets Assets);
}
