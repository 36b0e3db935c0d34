namespace Client.PlayerData.Profiles;

public sealed partial class MainPlayer
{
    /// <summary>The id of the party the player is in, empty outside one; the match-making answers it.</summary>
    public static Func<string> PartyIdOf { get => PartyIdOfSlot.Value; set => PartyIdOfSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<string>> PartyIdOfSlot = new(() => Client.Foundation.Core.Unwired.Func("MainPlayer.PartyIdOf", ""));

    /// <summary>Whether the player is in a party: its party controller has an id.</summary>
    public bool CurrentlyInParty => PartyIdOf().Length > 0;
}
