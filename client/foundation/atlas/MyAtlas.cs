/*
 * Keeps sprite records in a list, in the order of adding, beside a name index that a look-up
 * builds from that list. Adding and renaming carry the index along, while bulk removal changes the
 * list and drops the index for the next look-up to rebuild. The atlas texture is held by the
 * material alone, so without a material there is none.
 */
using Engine;

namespace Client.Foundation.Atlas;

/// <summary>An atlas's sprite records in the order they were added, with a name index built on demand.</summary>
public sealed class MyAtlas
{
    private readonly List<SpriteData> spriteList = [];
    /// <summary>
    /// Null until a look-up needs it. A record already indexed is renamed through RenameSprite,
    /// since setting its Name leaves the old key here.
    /// </summary>
    private Dictionary<string, SpriteData>? spriteDictionary;

    public IReadOnlyList<SpriteData> Sprites => spriteList;

    /// <summary>Made with the default UI look; its main texture is the atlas texture.</summary>
    public Material? SpriteMaterial { get; set; } = new(DynamicAtlas.UIShader) { name = "AtlasSprites" };

    public RenderTexture? Texture
    {
        get => SpriteMaterial?.mainTexture as RenderTexture;
        set
        {
            if (SpriteMaterial is not null)
                SpriteMaterial.mainTexture = value;
        }
    }

    public SpriteData? GetSprite(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        // Where records share a name, the earliest in the list wins.
        spriteDictionary ??= spriteList.GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.First());
        return spriteDictionary.GetValueOrDefault(name);
    }

    public void AddSprite(SpriteData? sprite)
    {
        if (sprite is null || GetSprite(sprite.Name) is not null)
            return;
        spriteDictionary![sprite.Name] = sprite;
        spriteList.Add(sprite);
    }

    public void RenameSprite(string oldName, string newName)
    {
        if (GetSprite(oldName) is not { } sprite)
            return;
        // The list holds the same record, so it keeps its place and shows the new name.
        spriteDictionary!.Remove(oldName);
        sprite.Name = newName;
        spriteDictionary[newName] = sprite;
    }

    public void RemoveAllSpriteData(Predicate<SpriteData>? match)
    {
        if (match is null)
            return;
        spriteList.RemoveAll(match);
        spriteDictionary = null;
    }

    public void ClearAllSpriteData()
    {
        spriteList.Clear();
        spriteDictionary = null;
    }
}
