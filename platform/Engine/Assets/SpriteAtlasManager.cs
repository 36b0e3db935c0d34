namespace Engine;

/// <summary>
/// Late binding of atlases: code that needs an atlas not yet loaded raises <see cref="atlasRequested"/> with the tag
/// and an answer callback; whoever loads atlases (a bundle loader) answers by calling it with the atlas.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public static class SpriteAtlasManager
{
    public static event Action<string, Action<SpriteAtlas>>? atlasRequested
    {
        add => EngineHost.Current.AtlasRequests.Requested += value;
        remove => EngineHost.Current.AtlasRequests.Requested -= value;
    }

    /// <summary>Raised after an atlas was handed over.</summary>
    public static event Action<SpriteAtlas>? atlasRegistered
    {
        add => EngineHost.Current.AtlasRequests.Registered += value;
        remove => EngineHost.Current.AtlasRequests.Registered -= value;
    }

    /// <summary>The atlas registered for a tag, asking for it through <see cref="atlasRequested"/> the first time.</summary>
    public static SpriteAtlas? Get(string tag) => EngineHost.Current.AtlasRequests.Get(tag);
}

/// <summary>Atlases of one engine and the late-binding requests.</summary>
public sealed class AtlasRequests
{
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);

    public event Action<string, Action<SpriteAtlas>>? Requested;
    public event Action<SpriteAtlas>? Registered;

    public SpriteAtlas? Get(string tag)
    {
        if (_atlases.TryGetValue(tag, out var atlas))
            return atlas;
        Requested?.Invoke(tag, a =>
        {
            _atlases[tag] = a;
            Registered?.Invoke(a);
        });
        return _atlases.GetValueOrDefault(tag);
    }
}
#pragma warning restore IDE1006
