/*
 * Declares the callback slots through which changes to the party reach the screens: a delegate
 * type fixes each slot's arguments, and a public field of that type holds the listener. These are
 * plain fields, not C# events, so code holding the manager can replace, clear or invoke a slot,
 * and a plain assignment drops the previous listener. A slot starts null and must be raised with a
 * null-conditional call, as PartyController.ResetData does through its Parties reference.
 */
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The party events: each holds one listener, the screen that assigned it last.</summary>
public sealed partial class NewPartyManager
{
    public delegate void OnAnotherChangesInfoHandler(string playerId, HeroType heroType, SkillType skill1, SkillType skill2, int skin);
    public delegate void OnAnotherJoinsHandler(OtherPlayer player);
    public delegate void OnAnotherLeavesHandler(string playerId);
    public delegate void OnAnotherReadyHandler(string playerId, bool isReady);
    public delegate void OnChangeHostHandler(string hostId);
    public delegate void OnFindMatchHandler();
    public delegate void OnCancelFindMatchHandler();
    public delegate void OnChangeReadyHandler(bool isReady);
    public delegate void OnReachedMaxPartyInvitations(bool isReachedMax);
    public delegate void OnJoinOrCreatePartyHandler(string partyId);
    public delegate void OnJoinPartyHandler();
    public delegate void OnKickedFromPartyHandler();
    public delegate void OnAnotherChangesTeamHandler(string playerId, TeamId team);
    /// <summary>
    /// Both counts are int, so a listener that takes red before blue still compiles; keep this
    /// order when raising.
    /// </summary>
    public delegate void OnPartyFilledWithBotsHandler(int blueBotCount, int redBotCount);
    public delegate void OnRemoveOneBotHandler(TeamId team, int slotIndex);
    public delegate void OnChangeArenaHandler(int mapId);
    public delegate void OnPartyFullHandler(bool isFull);
    public delegate void OnAnotherDecidesPlayAgainHandler(string playerId, bool wantToPlayAgain, int requestTime);
    public delegate void OnForcedResetPartyHandler();

    public OnAnotherChangesInfoHandler? onAnotherChangesInfo;
    public OnAnotherJoinsHandler? onAnotherJoins;
    public OnAnotherLeavesHandler? onAnotherLeaves;
    public OnAnotherReadyHandler? onAnotherReady;
    public OnChangeHostHandler? onChangeHost;
    public OnFindMatchHandler? onFindMatchStart;

    /// <summary>A party member cancelled the search; the waiting screen listens while it shows.</summary>
    public OnCancelFindMatchHandler? onAnotherCancelMatchmaking;

    /// <summary>
    /// Has the same delegate type as onAnotherCancelMatchmaking, so the compiler will not catch a
    /// listener put in the wrong slot.
    /// </summary>
    public OnCancelFindMatchHandler? onCancelMatchmakingSuccess;
    public OnChangeReadyHandler? onChangeReady;
    public OnReachedMaxPartyInvitations? onReachedMaxPartyInvitation;
    public OnJoinOrCreatePartyHandler? onJoinOrCreateParty;
    public OnJoinPartyHandler? onJoinParty;
    public OnKickedFromPartyHandler? onKickedFromParty;
    public OnAnotherChangesTeamHandler? onAnotherChangesTeam;
    public OnPartyFilledWithBotsHandler? onPartyFilledWithBots;
    public OnRemoveOneBotHandler? onRemoveOneBot;
    public OnChangeArenaHandler? onChangeArena;
    public OnPartyFullHandler? onPartyFull;

    /// <summary>A teammate's play-again answer (player id, yes, request time); the battle end listens while it shows.</summary>
    public OnAnotherDecidesPlayAgainHandler? onAnotherClickPlayAgain;

    /// <summary>
    /// PartyController.ResetData(true) raises this as its last step, so the listener already finds
    /// PartyId empty and the member lists cleared; LeaveParty resets with false and does not raise
    /// it.
    /// </summary>
    public OnForcedResetPartyHandler? onForcedResetParty;
}
