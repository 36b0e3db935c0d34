namespace Lockstep;

/// <summary>
/// Base of every configuration asset. Assets are immutable once the database is loaded; behaviour lives in
/// subclasses with virtual operations, and frame state names an asset only by its <see cref="Id"/>.
/// </summary>
public abstract class AssetObject
{
    /// <summary>Database id, from 1; 0 means "no asset" and is never given out.</summary>
    public int Id { get; internal set; }

    /// <summary>GUID text, lower case 8-4-4-4-12.</summary>
    public string Guid { get; internal set; } = "";

    /// <summary>Name by which a few assets are found ("default_sleep_material", "bot_agent1").</summary>
    public string Name { get; set; } = "";

    /// <summary>Called once when the database is loaded, in id order, after every asset is registered.</summary>
    public virtual void Loaded(AssetDB db)
    {
    }

    /// <summary>Called once when the database is disposed.</summary>
    public virtual void Disposed()
    {
    }

    /// <summary>A field-by-field copy keeping the id and GUID, for a database view that holds its own copy.</summary>
    internal AssetObject ShallowCopy() => (AssetObject)MemberwiseClone();

    public override string ToString() => $"{GetType().Name}#{Id} \"{Name}\" {Guid}";
}
