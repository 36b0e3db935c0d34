using Client.Foundation.Util;

namespace Client.PlayerData.Profiles;

/// <summary>The value summary of one owned card.</summary>
public readonly record struct EntityPropertie(int card, Rare rare, int level, float value);
