using Engine;

namespace Client.Battle.Flow.Hud;

/// <summary>What the packer keeps of a sprite it packs: its name and its nine-slice border (left, bottom, right, top).</summary>
public readonly record struct SpriteDataPacker(string name, Vector4 border);
