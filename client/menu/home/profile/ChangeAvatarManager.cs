using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The avatar and frame picker: two tabs, avatars first, each with its grid and preview.</summary>
public sealed class ChangeAvatarManager : CosmeticsPopup
{
    public static ChangeAvatarManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ChangeAvatarManager?> InstanceSlot = new();

    static ChangeAvatarManager() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    /// <summary>The tab shown: 0 avatars, 1 frames.</summary>
    public int currentIndex => Page.CurrentIndex;

    /// <summary>The grids of the tabs, avatars then frames.</summary>
    public IReadOnlyList<ListAvatarsController> listItemControllers => Page.Grids;

    public IReadOnlyList<PreviewShipPanel> listPreviewItems => [.. Page.Grids.Select(g => g.previewPanel)];

    public ScrollRect scrollViewAvatar => listItemControllers[0].scrollView;

    public ScrollRect scrollViewAvatarFrame => listItemControllers[1].scrollView;

    public RectTransform poolsAvatar => scrollViewAvatar.content!;

    public RectTransform poolsAvatarFrame => scrollViewAvatarFrame.content!;

    public static ChangeAvatarManager Show() => Instance = Open<ChangeAvatarManager>(ELVub.PP_AVT_TITLE, [ProfileItemType.AVATAR, ProfileItemType.AVATAR_FRAME]);

    /// <summary>Scrolls the avatar grid (<paramref name="avatar"/>) or the frame grid so the row of <paramref name="cell"/> shows, over <paramref name="transitionTime"/> seconds.</summary>
    public void ScrollToCurrentSkillItem(float transitionTime, Transform cell, bool avatar)
    {
        var grid = listItemControllers[avatar ? 0 : 1];
        var index = grid.listItems.FindIndex(c => c.transform == cell);
        if (index < 0)
            return;
        var target = Client.Menu.Home.Kit.GridScroll.RowTarget(grid.listItems.Count, index, ListAvatarsController.Columns,
            AvatarItemView.Size.y, ListAvatarsController.Spacing, ListAvatarsController.TopInset);
        grid.ScrollTo(target, transitionTime);
    }
}
