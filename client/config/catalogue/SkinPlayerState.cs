using Client.Foundation.Core;

namespace Client.Config.Catalogue;

/// <summary>What the skin catalogue reads and writes of the player: unlocked and selected skins, the local account's skins.</summary>
public sealed class SkinPlayerState
{
    public List<int> arraySkinUnlock = [];
    public List<SkinSelectedParam> arraySkinSelected = [];

    /// <summary>The owned-skin list of the current local account.</summary>
    public List<int> dtSkinPlayer = [];

    public Action SaveAccount { get; set; } = Unwired.Action("SkinPlayerState.SaveAccount");

    /// <summary>Credits a skin to the player's account value.</summary>
    public Action<int> AddSkin { get; set; } = Unwired.Action<int>("SkinPlayerState.AddSkin");

    /// <summary>The unlock analytics event: item name and source.</summary>
    public Action<string, string> LogUnlock { get; set; } = Unwired.Action<string, string>("SkinPlayerState.LogUnlock");
}
