using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Pictures;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One skin of a hero's strip: its portrait, greyed unless the player may wear it, a caption (in use, locked, the
/// battle pass's, or its name) and a buy button for a skin the shop sells; a press previews it.
/// </summary>
public sealed class SkinItemOfHeroView : MonoBehaviour
{
    public Image imgRare = null!;
    public RawImage imgIcon = null!;
    public Text txtCaption = null!;
    public Button btnSelect = null!, btnBuy = null!;

    public SkinViewMgr SkinViewManager { get; private set; } = null!;

    /// <summary>The skin shown; its catalogue entry when the catalogue has one.</summary>
    public int SkinId { get; private set; } = -1;

    public SkinConfigInfo? SkinCfg { get; private set; }

    public bool IsHeroUnlocked => SkinViewManager.HeroData is { IsUnlock: true };

    public static SkinItemOfHeroView Build(Transform panel, int index, Vector2 at, float captionY, float buyY, SkinViewMgr manager)
    {
        var frame = UiFactory.Panel(panel, "Skin_" + index, new Vector2(110f, 120f), CollectionLook.Cell, 12f, at);
        var item = frame.gameObject.AddComponent<SkinItemOfHeroView>();
        item.SkinViewManager = manager;
        item.imgRare = frame;
        item.btnSelect = frame.gameObject.AddComponent<Button>();
        item.btnSelect.onClick.AddListener(item.OnPreviewSkin);
        item.imgIcon = UiFactory.Rect(frame.transform, "Portrait", new Vector2(92f, 108f)).gameObject.AddComponent<RawImage>();
        item.imgIcon.raycastTarget = false;
        // two lines, so a longer name (the Spanish ones) shows whole under its picture
        item.txtCaption = CollectionLook.Label(panel, "SkinCaption_" + index, "", 15, new Vector2(124f, 38f), new Vector2(at.x, captionY), TextAnchor.MiddleCenter);
        item.btnBuy = CollectionLook.Button(panel, "SkinBuy_" + index, LocalizeVubMgr.GetWork(ELVub.COL_BUY), new Vector2(110f, 44f), new Vector2(at.x, buyY),
            onClick: () => manager.OnBuySkin?.Invoke(item));
        return item;
    }

    public SkinItemOfHeroView SetData(int skinId, SkinViewMgr manager)
    {
        SkinViewManager = manager;
        SkinId = skinId;
        SkinCfg = GameDataConfig.IsAlive ? GameDataConfig.Instance.skinConfig?.GetSkinConfig(skinId) : null;
        SetEmpty(false);
        UpdateView();
        return this;
    }

    /// <summary>A cell past the hero's skins: nothing shown.</summary>
    public void SetEmpty(bool empty)
    {
        imgRare.gameObject.SetActive(!empty);
        txtCaption.gameObject.SetActive(!empty);
        if (empty)
            btnBuy.gameObject.SetActive(false);
    }

    /// <summary>The skin's look by whether it is owned, worn, previewed and whether the hero is the player's.</summary>
    public void UpdateView()
    {
        if (SkinViewManager.HeroData is not { } hero || SkinId < 0)
            return;
        var owned = CollectionScreen.SkinOwned(SkinId);
        var available = owned && IsHeroUnlocked;
        var previewed = SkinId == SkinViewManager.CurrentPreviewSkin;
        Portraits.Show(imgIcon, (HeroType)hero.Type, SkinId);
        var effect = imgIcon.GetComponent<UIEffect>() ?? imgIcon.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = available ? 0f : 1f;
        imgRare.color = previewed ? CollectionLook.Accent : CollectionLook.Cell;
        var rare = SkinCfg?.skinRare;
        txtCaption.text = SkinId == SkinViewManager.CurrentSelectSkin && available ? LocalizeVubMgr.GetWork(ELVub.UH_SELECTED)
            : previewed && !IsHeroUnlocked ? LocalizeVubMgr.GetWork(ELVub.UH_LOCKED)
            : previewed && !owned && rare == SkinRare.EVENT ? LocalizeVubMgr.GetWork(ELVub.UH_BATTLE_PASS_SKIN)
            : PHeroLevelUp.SkinName(SkinId);
        btnBuy.gameObject.SetActive(!owned && IsHeroUnlocked && rare != SkinRare.EVENT);
    }

    /// <summary>A press previews the skin.</summary>
    public void OnPreviewSkin()
    {
        if (SkinId < 0)
            return;
        SkinViewManager.CurrentPreviewSkin = SkinId;
        SkinViewManager.PreviewSkin(SkinCfg, SkinId);
        SkinViewManager.UpdateView();
    }
}
