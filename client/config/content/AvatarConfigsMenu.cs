/*
 * Looks up guild badge pictures by name in two atlases assigned from outside; an atlas not yet set
 * gives null.
 */
using Engine;

namespace Client.Config.Content;

/// <summary>The guild badge pictures of the menu.</summary>
public sealed class AvatarConfigsMenu
{
    public SpriteAtlas? atlasGuildBadge { get; set; }
    public SpriteAtlas? atlasGuildBadgeCountry { get; set; }

    public Sprite? GetGuildBadge(string name) => atlasGuildBadge?.GetSprite(name);

    public Sprite? GetGuildBadgeCountry(string name) => atlasGuildBadgeCountry?.GetSprite(name);
}
