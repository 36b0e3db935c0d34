using Client.Foundation.Util;

namespace Client.PlayerData;

/// <summary>One skin of the skin table: its id and rarity.</summary>
public readonly record struct SkinRow(int skinId, SkinRare skinRare);
