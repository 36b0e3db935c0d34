using Engine;

namespace Client.Startup;

/// <summary>
/// The mark of the menu scene's first screen, on the menu's root: shown once that screen has ended the loading that
/// brought it up. Whatever draws the screen sets it; the battle and replay entries wait on it.
/// </summary>
public sealed class MenuFirstScreen : MonoBehaviour
{
    public bool IsShown { get; set; }

    /// <summary>True when the menu scene's first screen has ended the loading.</summary>
    public static bool Shown => FindObjectOfType<MenuFirstScreen>() is { IsShown: true };
}
