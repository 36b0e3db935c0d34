/*
 * Turns cosmetic ids into pictures. An id is first resolved to a catalogue entry by FindItem;
 * avatars and frames are then read from the free or premium atlas by the entry's sell type, ships
 * go through the BattleShip delegate, and emotes through the emote config. The atlases and the
 * delegate are assigned after construction, and until then their lookups give null.
 */
using Engine;

namespace Client.Config.Content;

/// <summary>The cosmetics catalogue with its picture lookups; an id the catalogue lacks shows the last free entry of its list.</summary>
public sealed class AvatarConfigs(ProfileAvatarDataDriven avatarDatabase, EmoteAnimConfig emoteAnimConfig)
{
    public SpriteAtlas? freeAvatarAtlas { get; set; }
    public SpriteAtlas? premiumAvatarAtlas { get; set; }
    public ProfileAvatarDataDriven avatarDatabase { get; } = avatarDatabase;
    public EmoteAnimConfig emoteAnimConfig { get; } = emoteAnimConfig;

    /// <summary>The ship picture of a ship id and picture name; the menu's bundle manager answers it.</summary>
    public Func<int, string, Sprite?> BattleShip { get; set; } = (_, _) => null;

    public static ProfileItemEntity FindItem(List<ProfileItemEntity> list, int id)
    {
        var i = list.FindIndex(e => e.id == id);
        if (i >= 0)
            return list[i];
        // With free entries 1 and 2 and a paid entry 3, an unknown id 9 resolves to entry 2. A
        // list with no free entry gives a blank free one, so callers never get null from here.
        var free = list.FindLastIndex(e => e.sellType == ProfileSellType.FREE);
        return free >= 0 ? list[free] : new ProfileItemEntity { id = 0, sellType = ProfileSellType.FREE, sprite = "" };
    }

    public Sprite? GetAvatarSpriteById(int avatarId) => InAtlasOfSellType(FindItem(avatarDatabase.avatar, avatarId));

    public Sprite? GetAvatarFrameSpriteById(int frameId) => InAtlasOfSellType(FindItem(avatarDatabase.frame, frameId));

    /// <summary>
    /// The delegate receives the requested id even when the picture name comes from the fallback
    /// entry.
    /// </summary>
    public Sprite? GetShipSpriteById(int shipId) => BattleShip(shipId, FindItem(avatarDatabase.ship, shipId).sprite ?? "");

    public Sprite? GetPlayerAvatarSprite(ICosmeticOwner owner) => GetAvatarSpriteById(owner.Avatar);

    public Sprite? GetPlayerAvatarFrameSprite(ICosmeticOwner owner) => GetAvatarFrameSpriteById(owner.AvatarFrame);

    public Sprite? GetPlayerShipSprite(ICosmeticOwner owner) => GetShipSpriteById(owner.Ship);

    public static Sprite? GetSpriteInAtlas(SpriteAtlas? atlas, string name) => atlas?.GetSprite(name);

    public Sprite? GetGuildAvatarFrame(string name) => GetSpriteInAtlas(premiumAvatarAtlas, name);

    /// <summary>The icon of a cosmetic by its kind.</summary>
    public Sprite? SprIcon(ProfileItemEntity item) => item.type switch
    {
        ProfileItemType.AVATAR => GetAvatarSpriteById(item.id),
        ProfileItemType.AVATAR_FRAME => GetAvatarFrameSpriteById(item.id),
        ProfileItemType.SHIP => GetShipSpriteById(item.id),
        ProfileItemType.EMOTE => emoteAnimConfig.GetEmojSprite(item.id),
        _ => null,
    };

    public Animation? AnimIcon(ProfileItemEntity item) => item.type == ProfileItemType.EMOTE ? emoteAnimConfig.GetAnimClip(item.id) : null;

    /// <summary>
    /// Any sell type other than FREE reads the premium atlas; a missing picture name is looked up
    /// as an empty one.
    /// </summary>
    private Sprite? InAtlasOfSellType(ProfileItemEntity e) =>
        GetSpriteInAtlas(e.sellType == ProfileSellType.FREE ? freeAvatarAtlas : premiumAvatarAtlas, e.sprite ?? "");
}
