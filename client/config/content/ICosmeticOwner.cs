namespace Client.Config.Content;

/// <summary>The player's owned and equipped cosmetics, as the cosmetics catalogue reads them.</summary>
public interface ICosmeticOwner
{
    IReadOnlyList<int> Owned(ProfileItemType type);

    int Avatar { get; }

    int AvatarFrame { get; }

    int Ship { get; }

    IReadOnlyList<int> Emotes { get; }
}
