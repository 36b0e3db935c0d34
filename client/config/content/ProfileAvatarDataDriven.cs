using System.Globalization;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Config.Content;

/// <summary>The cosmetics catalogue: avatars, frames, ships, emotes and flags, with random picks for other players and deals.</summary>
public sealed class ProfileAvatarDataDriven
{
    public List<ProfileItemEntity> avatar = [];
    public List<ProfileItemEntity> frame = [];
    public List<ProfileItemEntity> ship = [];
    public List<ProfileItemEntity> emote = [];
    public List<ProfileItemEntity> flag = [];

    public static string GetShipName(int id) => LocalizeVubMgr.GetWork("SHIPNAME_" + id.ToString(CultureInfo.InvariantCulture));

    public static string GetMyShipName(ICosmeticOwner owner) => GetShipName(owner.Ship);

    public int RandomAvatar() => Pick(avatar);

    public int RandomAvatarFrame() => Pick(frame);

    public int RandomSpaceShip() => Pick(ship);

    public int RandomEmote() => Pick(emote);

    public int RandomAvatarLock(ICosmeticOwner owner) => PickLocked(avatar, owner);

    public int RandomAvatarFrameLock(ICosmeticOwner owner) => PickLocked(frame, owner);

    public int RandomSpaceShipLock(ICosmeticOwner owner) => PickLocked(ship, owner);

    public int RandomEmoteLock(ICosmeticOwner owner) => PickLocked(emote, owner);

    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    private static int Pick(List<ProfileItemEntity> list) => list[EngineRandom.Range(0, list.Count)].id;

    /// <summary>A cosmetic the player does not own, or -1 when he owns them all.</summary>
    private static int PickLocked(List<ProfileItemEntity> list, ICosmeticOwner owner)
    {
        var locked = list.FindAll(e => !e.IsUnlock(owner));
        return locked.Count == 0 ? -1 : locked[EngineRandom.Range(0, locked.Count)].id;
    }
}
