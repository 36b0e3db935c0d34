using Client.Foundation.UI.Toggles;

namespace Client.Menu.Home.Settings;

/// <summary>One graphics level's toggle; its group decides what a choice does.</summary>
public sealed class GraphicsToggle : ToggleBase
{
}
