using Client.Config.Hub;
using Client.Config.Shop;
using Client.Engagement.Ads;
using Client.Menu.Shop;
using Client.Tutorial.Menu;
using Engine;

namespace Client.Engagement.AdBox;

/// <summary>
/// The ad box as the ad-box tutorial sees it. Every member reads the ad box of now, not this tile: the shop rebuilds
/// its daily row (and with it the tile) while the tutorial runs.
/// </summary>
public sealed partial class SDailyAdboxItemView : IAdBoxTutorialTarget
{
    private void StartTutorial()
    {
        var newRate = !RemoteConfigManager.IsAlive || RemoteConfigManager.Instance.IsNewRateInAdBox;
        MenuAdBoxTutorial.TryStart(this, this, newRate);
    }

    GameObject? IAdBoxTutorialTarget.Item => Instance is { } item && item.gameObject.activeInHierarchy ? item.gameObject : null;

    StepKeyComponent? IAdBoxTutorialTarget.ItemMarker =>
        Instance is { } item ? Marker(item.gameObject, MenuAdBoxTutorial.ItemStep) : null;

    GameObject? IAdBoxTutorialTarget.ConfirmPopup
    {
        get
        {
            if (ConfirmAdBoxMgr.Instance is not { } popup)
                return null;
            // the popup's control that takes the box carries the tutorial's last step
            if (popup.GetComponentsInChildren<Engine.UI.Button>(true).FirstOrDefault(b => b.name == ConfirmAdBoxMgr.ConfirmButton) is { } take)
                Marker(take.gameObject, MenuAdBoxTutorial.PopupStep);
            return popup.gameObject;
        }
    }

    int IAdBoxTutorialTarget.TutorialTextStep => UserAdsManager.IsAlive ? UserAdsManager.Instance.Model.currentStep : 0;

    void IAdBoxTutorialTarget.ResetTutorialTexts()
    {
        if (!UserAdsManager.IsAlive)
            return;
        var model = UserAdsManager.Instance.Model;
        (model.isFinishAdBoxTutorial, model.currentStep) = (false, 0);
    }

    void IAdBoxTutorialTarget.ShowingTutorialAdBox(bool hasUpgradeBox) => ConfirmAdBoxMgr.Instance?.ShowingTutorialAdBox(hasUpgradeBox);

    void IAdBoxTutorialTarget.BringIntoView() => Instance?.GetComponentInParent<ShopManager>()?.MoveToBuyResources(ShopPackType.DAILY_DEAL_PACK);

    event Action? IAdBoxTutorialTarget.OnClaimAdBox
    {
        add
        {
            if (Instance is { } item)
                item.OnClaimAdBoxCB += value;
        }
        remove
        {
            if (Instance is { } item)
                item.OnClaimAdBoxCB -= value;
        }
    }

    private static StepKeyComponent Marker(GameObject control, int step) =>
        control.GetComponents<StepKeyComponent>().FirstOrDefault(m => m.step == step) ?? StepKeyComponent.Mark(control, step);
}
