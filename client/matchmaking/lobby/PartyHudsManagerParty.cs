using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's answers to the party's events: members joining, leaving, readying and changing their choice, a new
/// host, the party's ready change, and a party joined, kicked from or reset, each of which lays the lobby out again.
/// </summary>
public sealed partial class PartyHudsManager
{
    /// <summary>Assigned, not added: the screen registered last answers.</summary>
    protected override void Start() => SetPartyHandlers(true);

    private void UnregisterPartyHandlers() => SetPartyHandlers(false);

    private void SetPartyHandlers(bool on)
    {
        if (Net is not { } net)
            return;
        var parties = net.Parties;
        parties.onAnotherChangesInfo = on ? OnAnotherChangesInfo : null;
        parties.onAnotherJoins = on ? OnAnotherJoins : null;
        parties.onAnotherLeaves = on ? OnAnotherLeaves : null;
        parties.onAnotherReady = on ? OnAnotherReady : null;
        parties.onCancelMatchmakingSuccess = on ? OnCancelMatchmakingSuccess : null;
        parties.onChangeHost = on ? OnChangeHost : null;
        parties.onChangeReady = on ? OnChangeReady : null;
        // the search itself is the front's; without a lobby its answer alone stands
        parties.onFindMatchStart = on ? OnFindingBattle : net.OnFindingBattle;
        parties.onJoinParty = on ? Init : null;
        parties.onKickedFromParty = on ? Init : null;
        parties.onForcedResetParty = on ? Init : null;
    }

    /// <summary>A member joined: the join sound, the first free slot, its ready tick; the battle button offers readiness.</summary>
    public void OnAnotherJoins(OtherPlayer player)
    {
        if (Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayFX(Foundation.Audio.MenuSfxType.snd_gui_playerjoin_01);
        ShowOtherPlayer(player);
        if (player.status == PlayerStatus.IN_PARTY_READY && dictPlayerHuds.TryGetValue(player.id, out var hud))
            hud.Ready(true);
        buttonFind.SetButtonText(FindBattleState.READY);
    }

    /// <summary>A member left: its slot empties; alone again, the battle button offers a search.</summary>
    public void OnAnotherLeaves(string playerId)
    {
        if (dictPlayerHuds.Remove(playerId, out var hud))
            hud.DisposeHud();
        if ((Net?.Parties.partyController.GetPlayersCount() ?? 1) <= 1)
            buttonFind.SetState(FindBattleState.READY, IsSearching);
    }

    public void OnAnotherReady(string playerId, bool isReady)
    {
        if (dictPlayerHuds.TryGetValue(playerId, out var hud))
            hud.Ready(isReady);
    }

    /// <summary>A member's new hero, skills and skin fill its slot again.</summary>
    public void OnAnotherChangesInfo(string playerId, HeroType heroType, SkillType skill1, SkillType skill2, int skin)
    {
        if (!dictPlayerHuds.TryGetValue(playerId, out var hud) || hud.playerInfo is not { } player)
            return;
        player.ingameInfo = new InGameChooseInfo(heroType, skill1, skill2, skin);
        (player.heroUsing, player.skillOne, player.skillTwo, player.skinUsing) = ((int)heroType, (int)skill1, (int)skill2, skin);
        hud.SetDataHud(player);
    }

    /// <summary>Every slot's plate shows the new host's crown.</summary>
    public void OnChangeHost(string hostId)
    {
        foreach (var hud in dictPlayerHuds.Values)
            hud.UpdateWhenChangeHost();
    }

    /// <summary>The party's ready change: the battle button takes its look.</summary>
    public void OnChangeReady(bool isReady)
    {
        buttonFind.IsReady = isReady;
        FadeUI(isReady);
    }

    /// <summary>The backend queue's cancel went through: the search is dropped and the lobby is as before.</summary>
    public void OnCancelMatchmakingSuccess() => CancelSearch();
}
