using System.Reflection;
using Lockstep;
using Simulation.Combat;

namespace Simulation.Tests.Fixtures;

/// <summary>
/// The fixture content as read, never loaded nor handed to a test: the authored assets and the maps with their
/// spawn points, in the order they are added. Each copy is a graph of its own, ready for a new database.
/// </summary>
public sealed class AuthoredContent
{
    // An asset keeps the id of the first database it joined; a copy joins another, so its id is cleared.
    private static readonly FieldInfo IdField = typeof(AssetObject).GetField("<Id>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(AssetObject), "the backing field of Id, which a content copy clears");

    private readonly AssetObject[] _authored;
    private readonly AssetObject[] _maps;

    private AuthoredContent(AssetObject[] authored, AssetObject[] maps)
    {
        _authored = authored;
        _maps = maps;
    }

    public static AuthoredContent Read(string contentRoot)
    {
        var db = new AssetDB();
        SimContent.AddAuthored(db, contentRoot);
        var authored = db.Count;
        SimContent.AddMaps(db, SimContent.MapsFolder(contentRoot), null, null);
        AssetObject[] all = [.. db.Assets];
        return new AuthoredContent(all[..authored], all[authored..]);
    }

    /// <summary>A copy of the authored assets and of the maps, sharing nothing that can change with this or any other copy.</summary>
    public (AssetObject[] Authored, AssetObject[] Maps) Copy()
    {
        var copy = new DeepCopy();
        return (CopyAll(copy, _authored), CopyAll(copy, _maps));
    }

    private static AssetObject[] CopyAll(DeepCopy copy, AssetObject[] assets)
    {
        var copies = new AssetObject[assets.Length];
        for (var i = 0; i < assets.Length; i++)
        {
            copies[i] = copy.Of(assets[i]);
            IdField.SetValue(copies[i], 0);
        }
        return copies;
    }
}
