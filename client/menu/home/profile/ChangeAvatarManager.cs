using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The avatar and frame picker: two tabs, avatars first.</summary>
public sealed class ChangeAvatarManager : CosmeticsPopup
{
    public static ChangeAvatarManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ChangeAvatarManager?> InstanceSlot = new();

    static ChangeAvatarManager() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    /// <summary>The tab shown: 0 avatars, 1 frames.</summary>
    public int currentIndex => Page.Kind == ProfileItemType.AVATAR_FRAME ? 1 : 0;

    public static ChangeAvatarManager Show() => Instance = Open<ChangeAvatarManager>(ELVub.PP_AVT_TITLE, [ProfileItemType.AVATAR, ProfileItemType.AVATAR_FRAME]);
}
