/*
 * Pairs a skin id with its icon for SkinConfig's static lookups.
 */
using Engine;

namespace Client.Config.Catalogue;

public sealed record SkinConfigInfoStatic(int skinId, Sprite? skinIcon);
