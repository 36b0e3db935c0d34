using Client.Config.Content;
using Client.PlayerData.Records;
using Client.PlayerData.Profiles;

namespace Client.Menu.Home.Profile;

/// <summary>What the preview of a cosmetic offers.</summary>
public readonly record struct CosmeticStatus(bool Used, bool Unlocked, bool Buy, bool Apply, bool BattlePassOnly, bool ClanOnly);

/// <summary>The player's cosmetics as the catalogue reads them: the profile's choices and the owned lists.</summary>
public sealed class CosmeticOwner(PlayerInfo player, DTPlayerItemModel items) : ICosmeticOwner
{
    public IReadOnlyList<int> Owned(ProfileItemType type) => type switch
    {
        ProfileItemType.AVATAR => items.listAvatar ??= [],
        ProfileItemType.AVATAR_FRAME => items.listFrame ??= [],
        ProfileItemType.SHIP => items.listShip ??= [],
        ProfileItemType.EMOTE => items.listEmote ??= [],
        _ => [],
    };

    public int Avatar => player.avatar;

    public int AvatarFrame => player.avatarFrame;

    public int Ship => player.ship;

    /// <summary>The emotes in the deck's slots: of a longer list, as a new account's start list, only the first go into battle.</summary>
    public IReadOnlyList<int> Emotes => [.. (player.emotes ??= []).Take(Cosmetics.MaxEquipEmotes)];
}

/// <summary>
/// The cosmetics pickers' rules: a kind's sections, what a previewed item offers, using one (at once for avatars, frames
/// and ships), buying one for gems and the emote deck with its replace mode.
/// </summary>
public static class Cosmetics
{
    /// <summary>Equipped emote slots.</summary>
    public const int MaxEquipEmotes = 4;

    public static List<ProfileItemEntity> Catalogue(ProfileAvatarDataDriven db, ProfileItemType type) => type switch
    {
        ProfileItemType.AVATAR => db.avatar,
        ProfileItemType.AVATAR_FRAME => db.frame,
        ProfileItemType.SHIP => db.ship,
        ProfileItemType.EMOTE => db.emote,
        _ => db.flag,
    };

    /// <summary>A section's items in catalogue order: those of its sell type, or every item for <see cref="ProfileSellType.NONE"/>.</summary>
    public static List<ProfileItemEntity> Section(IEnumerable<ProfileItemEntity> catalogue, ProfileSellType sellType) =>
        [.. catalogue.Where(e => sellType == ProfileSellType.NONE || e.sellType == sellType)];

    public static CosmeticStatus Status(ProfileItemEntity item, ICosmeticOwner owner)
    {
        var used = item.IsUse(owner);
        var unlocked = item.IsUnlock(owner);
        var locked = !used && !unlocked;
        return new CosmeticStatus(used, unlocked, locked && item.sellType == ProfileSellType.PREMIUM, unlocked && !used,
            locked && item.sellType == ProfileSellType.BATTLE_PASS, locked && item.sellType == ProfileSellType.CLAN);
    }

    private static Dictionary<int, Engine.Sprite> s_avatars => AvatarsSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<int, Engine.Sprite>> AvatarsSlot = new(() => []);

    static Cosmetics() => Client.Foundation.Core.SingletonRegistry.Register(ResetStatics);

    /// <summary>Forgets the painted avatar pictures.</summary>
    public static void ResetStatics() => s_avatars.Clear();

    /// <summary>The picture of an avatar: its icon in the content's sheet, the catalogue's own, else one painted for the id, once.</summary>
    public static Engine.Sprite AvatarPicture(int avatarId)
    {
        if (Picture(ProfileItemType.AVATAR, avatarId) is { } drawn)
            return drawn;
        if (Client.Config.Hub.GameDataConfig.IsAlive && Client.Config.Hub.GameDataConfig.Instance.avatarConfigs?.GetAvatarSpriteById(avatarId) is { } own)
            return own;
        if (!s_avatars.TryGetValue(avatarId, out var painted) || !painted)
            s_avatars[avatarId] = painted = Client.Battle.Flow.Hud.View.HudPictures.Avatar(AvatarName(avatarId), avatarId * 5 + 2);
        return painted;
    }

    /// <summary>The drawn picture of a cosmetic (avatar, frame, ship, emote, flag) from the content's icon sheet, or null when it has none.</summary>
    public static Engine.Sprite? Picture(ProfileItemType kind, int id) => Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Cosmetic(KindName(kind), id));

    /// <summary>The avatar frame in use drawn round an avatar; hidden when the frame has no picture.</summary>
    public static void ShowFrame(Engine.UI.Image look, int frameId)
    {
        var picture = Picture(ProfileItemType.AVATAR_FRAME, frameId);
        look.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Client.Foundation.Atlas.Icons.Show(look, picture);
    }

    /// <summary>A cosmetic kind's name in the icon sheet's ids.</summary>
    public static string KindName(ProfileItemType kind) => kind switch
    {
        ProfileItemType.AVATAR_FRAME => "frame",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>The name an avatar picture carries, drawn or painted: its icon id.</summary>
    public static string AvatarName(int avatarId) => Client.Foundation.Atlas.Icons.Cosmetic("avatar", avatarId);

    /// <summary>A cell's or preview's caption: a ship's name; none for the rest, whose picture says which one it is, unless it has no picture, when it keeps its number.</summary>
    public static string Caption(ProfileItemEntity item) =>
        item.type == ProfileItemType.SHIP ? item.Name : Picture(item.type, item.id) is null ? "#" + item.id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    /// <summary>Puts an avatar, frame or ship in use.</summary>
    public static void Use(ProfileItemEntity item, PlayerInfo player)
    {
        switch (item.type)
        {
            case ProfileItemType.AVATAR: player.avatar = item.id; break;
            case ProfileItemType.AVATAR_FRAME: player.avatarFrame = item.id; break;
            case ProfileItemType.SHIP: player.ship = item.id; break;
        }
    }

    /// <summary>Adds a bought item to the owned list of its kind.</summary>
    public static void Own(ProfileItemEntity item, DTPlayerItemModel items)
    {
        var list = item.type switch
        {
            ProfileItemType.AVATAR => items.listAvatar ??= [],
            ProfileItemType.AVATAR_FRAME => items.listFrame ??= [],
            ProfileItemType.SHIP => items.listShip ??= [],
            ProfileItemType.EMOTE => items.listEmote ??= [],
            _ => null,
        };
        if (list is not null && !list.Contains(item.id))
            list.Add(item.id);
    }

    /// <summary>The spending reason of a purchase, one per kind.</summary>
    public static string BuyReason(ProfileItemType type) => "Buy_" + type;

    /// <summary>
    /// Equips an emote: with a free slot it fills slot <c>emotes.Count</c> and returns it; with a full deck it replaces
    /// slot <paramref name="pos"/> (when that slot exists); -1 when nothing was equipped.
    /// </summary>
    public static int EquipEmote(List<int> emotes, int id, int pos)
    {
        var target = DeckTarget(emotes.Count, pos);
        if (target >= 0)
            SetEmoteAt(emotes, target, id);
        return target;
    }

    /// <summary>The slot an emote goes into: the first free one while one is free, else <paramref name="pos"/> when that slot exists; -1 for none.</summary>
    public static int DeckTarget(int equipped, int pos) => equipped < MaxEquipEmotes ? equipped : pos >= 0 && pos < equipped ? pos : -1;

    /// <summary>Puts emote <paramref name="id"/> in slot <paramref name="pos"/> of the deck, or at its end when that slot is not there yet.</summary>
    public static void SetEmoteAt(List<int> emotes, int pos, int id)
    {
        if (pos >= 0 && pos < emotes.Count)
            emotes[pos] = id;
        else if (emotes.Count < MaxEquipEmotes)
            emotes.Add(id);
    }
}
