using Engine;

namespace Client.Tutorial.Menu;

/// <summary>
/// What the ad-box tutorial needs of the shop's ad box: the item and its own step marker, the confirmation popup
/// with its two tutorial texts, the ad state's text counter, and the claim of a box. The ad box implements it.
/// </summary>
public interface IAdBoxTutorialTarget
{
    /// <summary>The shop's ad-box item now, or none while it does not exist or its screen does not show it.</summary>
    GameObject? Item { get; }

    /// <summary>The item's own step marker, used when the screen's markers hold none for step 101.</summary>
    StepKeyComponent? ItemMarker { get; }

    /// <summary>The ad-box confirmation popup now, or none while it is closed.</summary>
    GameObject? ConfirmPopup { get; }

    /// <summary>The counter of the popup's tutorial texts in the saved ad state (0, 1, then 2 when both were tapped through).</summary>
    int TutorialTextStep { get; }

    /// <summary>Clears the ad state's finished flag and text counter together, so the popup's texts start again from the first.</summary>
    void ResetTutorialTexts();

    /// <summary>Lets the popup show its own tutorial texts.</summary>
    void ShowingTutorialAdBox(bool hasUpgradeBox);

    /// <summary>Scrolls the item's screen so the item stands where the player sees it.</summary>
    void BringIntoView()
    {
    }

    /// <summary>Raised when the ad box's video was watched to the end, or its free first box taken.</summary>
    event Action? OnClaimAdBox;
}
