using Client.Foundation.UI.Popups;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Screens;

/// <summary>The waiting overlay over a popup, the home screen's tab background and the low-quality blur switch.</summary>
public sealed partial class UIScreenManager
{
    /// <summary>The waiting-for-data overlay laid over a popup while it waits on the server.</summary>
    public GameObject? objWaitingPanel { get; set; }

    /// <summary>The background behind the home screen's other tabs.</summary>
    public Image? imgBgOtherScreenTap { get; set; }

    // Low quality has no blur: the captured background shows plain.
    protected override void Start()
    {
        if (Services.GraphicsQualityLevel() >= 1)
            return;
        if (blurBG)
            blurBG!.material = null;
        isBlue = false;
    }

    public void SetScreenBackGround(bool isActive)
    {
        if (imgBgOtherScreenTap)
            imgBgOtherScreenTap!.gameObject.SetActive(isActive);
    }

    /// <summary>Lays the overlay over the popup, with the popup's close button above it so it stays usable.</summary>
    public void ShowWaitingDataPanelOnPopup(PopupBase popup, Transform? closeButton)
    {
        if (!objWaitingPanel || !popup)
            return;
        objWaitingPanel!.SetActive(true);
        objWaitingPanel.transform.SetParent(popup.transform, false);
        objWaitingPanel.transform.SetAsLastSibling();
        if (closeButton)
            closeButton!.SetParent(objWaitingPanel.transform, true);
    }

    /// <summary>Takes the overlay off the popup and gives the close button back to it.</summary>
    public void HideWaitingDataPanelOnPopup(PopupBase popup, Transform? closeButton)
    {
        if (!objWaitingPanel)
            return;
        objWaitingPanel!.SetActive(false);
        objWaitingPanel.transform.SetParent(transform, false);
        if (closeButton && popup)
            closeButton!.SetParent(popup.transform, true);
    }
}
