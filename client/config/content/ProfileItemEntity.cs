
namespace Client.Config.Content;

/// <summary>One cosmetic of the catalogue.</summary>
public struct ProfileItemEntity
{
    public int id;
    public ProfileItemType type;
    public ProfileSellType sellType;
    public string sprite;
    public int priceGem;
    public string name;

    /// <summary>A free cosmetic is always owned; otherwise its id must be in the owned list of its kind (flags never are).</summary>
    public readonly bool IsUnlock(ICosmeticOwner owner)
    {
        if (sellType == ProfileSellType.FREE)
            return true;
        return type != ProfileItemType.FLAG && owner.Owned(type).Contains(id);
    }

    public readonly bool IsUse(ICosmeticOwner owner) => type switch
    {
        ProfileItemType.AVATAR => owner.Avatar == id,
        ProfileItemType.AVATAR_FRAME => owner.AvatarFrame == id,
        ProfileItemType.SHIP => owner.Ship == id,
        ProfileItemType.EMOTE => owner.Emotes.Contains(id),
        _ => false,
    };

    public readonly string Name => type == ProfileItemType.SHIP ? ProfileAvatarDataDriven.GetShipName(id) : "";
}
