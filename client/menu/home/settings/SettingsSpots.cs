using Client.Foundation.Core;

namespace Client.Menu.Home.Settings;

/// <summary>Where the settings hand their community section to the social pop-ups, which come later in the start.</summary>
public static class SettingsSpots
{
    /// <summary>Opens the community pop-up with the community's addresses; without it the settings only list them.</summary>
    public static Action<IReadOnlyList<string>>? Community { get => Unwired.Assigned(CommunitySlot.Value); set => CommunitySlot.Value = value; }
    private static readonly Engine.HostLocal<Action<IReadOnlyList<string>>?> CommunitySlot = new(() => Unwired.Action<IReadOnlyList<string>>("SettingsSpots.Community"));

    /// <summary>Opens the recommended videos; without it the settings show no videos button.</summary>
    public static Action? Videos { get => Unwired.Assigned(VideosSlot.Value); set => VideosSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> VideosSlot = new(() => Unwired.Action("SettingsSpots.Videos"));
}
