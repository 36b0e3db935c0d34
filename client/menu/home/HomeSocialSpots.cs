using Client.Foundation.Core;

namespace Client.Menu.Home;

/// <summary>Where the home hands its showing to the social pop-ups, which come later in the start.</summary>
public static class HomeSocialSpots
{
    /// <summary>Runs each time the home shows its menu: a pop-up the player's records ask for may open.</summary>
    public static Action? MenuShown { get => MenuShownSlot.Value; set => MenuShownSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> MenuShownSlot = new(() => Unwired.Action("HomeSocialSpots.MenuShown"));
}
