using Client.Config.Rewards;
using Engine;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>The icon of an item kind in the new-item and video-box rewards.</summary>
public sealed record SpriteNewItemAd(TypeItemInGame typeInGame, Sprite? sprIcon);
