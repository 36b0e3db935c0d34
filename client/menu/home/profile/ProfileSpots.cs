using Client.Foundation.Core;

namespace Client.Menu.Home.Profile;

/// <summary>Where the profile hands its invite button to the social pop-ups, which come later in the start.</summary>
public static class ProfileSpots
{
    /// <summary>Opens the invite pop-up; without it the profile shows no invite button.</summary>
    public static Action? Invite { get => Unwired.Assigned(InviteSlot.Value); set => InviteSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> InviteSlot = new(() => Unwired.Action("ProfileSpots.Invite"));
}
