/*
 * Translates between layer names, layer indices and 32-bit masks in which bit n stands for layer
 * n. The fixed name table drives the lookups both ways, and GetMask builds on NameToLayer.
 */
namespace Engine;

/// <summary>Layer names and masks. Layers 0-7 are the engine's own; the game's begin at 8.</summary>
#pragma warning disable IDE1006 // engine API names
public struct LayerMask
{
    /// <summary>
    /// The position in this table is the layer number, so entries can't be reordered or dropped.
    /// Empty strings hold the place of unnamed layers, and NameToLayer refuses an empty name.
    /// </summary>
    private static readonly string[] Names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "Wall", "Obtacles", "Grass", "Hero", "Bullet", "Item", "Ground", "Effect",
        "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "",
    ];

    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new() { value = value };

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public static int NameToLayer(string layerName) => Array.IndexOf(Names, layerName) is var i && i >= 0 && layerName.Length > 0 ? i : -1;

    public static string LayerToName(int layer) => (uint)layer < Names.Length ? Names[layer] : "";

    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            // Unknown names add no bit: "Wall" with an unknown name gives 1 << 8 = 256.
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
#pragma warning restore IDE1006
