using Client.Foundation.UI.Presentation;
using Client.Foundation.UI.Tabs;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// A page of the home screen's tab bar. Every tab shows and hides alike: its data loads on first show, the top bar is
/// set up for it, and it fades in.
/// </summary>
public class HomeContentBase : BaseTabContent
{
    public const float AppearSeconds = 0.2f;

    /// <summary>The tab's title, handed to the top bar.</summary>
    public string strName { get; set; } = "Tab name";

    public CanvasGroup? canvasGroup { get; set; }

    public bool isLoadData { get; private set; }

    /// <summary>Scene objects switched on and off with the tab.</summary>
    public List<GameObject> arrayGameObjectActive { get; } = [];

    protected override void Awake()
    {
        if (!canvasGroup)
            canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    public virtual void Initiate() => SetActive(false);

    public override void LoadData() => isLoadData = true;

    public override void SetActive(bool isActive)
    {
        if (canvasGroup)
        {
            canvasGroup!.alpha = isActive ? 1f : 0f;
            canvasGroup.blocksRaycasts = isActive;
            canvasGroup.interactable = isActive;
        }
        foreach (var go in arrayGameObjectActive)
            go.SetActive(isActive);
    }

    public override void OnShowTab()
    {
        try
        {
            LoadData();
            base.OnShowTab();
            var bar = TopBarManager.IsAlive ? TopBarManager.Instance : null;
            if (bar is not null)
            {
                bar.ShowTopBar(strName);
                bar.SetActiveTopBarCurrency(true);
                bar.ActiveButtonTicket(tabIndex is HomeTabs.HomeTab or HomeTabs.ShopTab);
                bar.SetActiveExpProcessBar(false);
            }
            PlayEffectAppear();
            if (tabIndex == HomeTabs.ShopTab)
                Client.Foundation.Core.ClientRoot.Find().Reports.LogOpenShop();
            if (tabIndex is HomeTabs.HeroTab or HomeTabs.SkillTab)
                bar?.HideTopBar();
        }
        catch (Exception e)
        {
            UIUtil.LogException(e);
        }
    }

    public override void OnHideTab()
    {
        if (canvasGroup)
            canvasGroup!.DOKill();
        base.OnHideTab();
    }

    public virtual void ReloadData()
    {
    }

    public virtual void OnShowTabFromBattle()
    {
    }

    public virtual void OnHideTabFromBattle()
    {
    }

    public virtual void OnTabChange(int tabIndex)
    {
    }

    public virtual void PlayEffectAppear() => UIUtil.Show(canvasGroup, AppearSeconds);
}
