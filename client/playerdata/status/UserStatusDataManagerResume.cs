using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.PlayerData.State;

namespace Client.PlayerData.Status;

/// <summary>Resuming a battle the app was killed in, the seen-pack badges and day counting.</summary>
public sealed partial class UserStatusDataManager
{
    private bool hasScrolledToNewPack;
    private bool hasScrolledToPiggGPack;
    private bool hasScrolledToArenaPack;

    /// <summary>What the player state's shop holds; the badges copy a pack's expiry from it.</summary>
    public Func<(int skin, int arena, int pigG)> CurrentPackExpiries { get; set; } = Unwired.Func<(int skin, int arena, int pigG)>("UserStatusDataManager.CurrentPackExpiries", (0, 0, 0));

    public bool HasScrolledToNewPack
    {
        get => hasScrolledToNewPack;
        set => SetBadge(ref hasScrolledToNewPack, value, m => m.newSkinPackTimespan = CurrentPackExpiries().skin);
    }

    public bool HasScrolledToArenaPack
    {
        get => hasScrolledToArenaPack;
        set => SetBadge(ref hasScrolledToArenaPack, value, m => m.newArenaPackTimespan = CurrentPackExpiries().arena);
    }

    public bool HasScrolledToPiggGPack
    {
        get => hasScrolledToPiggGPack;
        set => SetBadge(ref hasScrolledToPiggGPack, value, m => m.newPigGPackTimespan = CurrentPackExpiries().pigG);
    }

    public void SaveRoomStatus(string roomName, int timeStart, bool isJustJoined, int regionCur)
    {
        try
        {
            var room = Model.roomStatus ??= new RoomStatus();
            if (string.IsNullOrEmpty(roomName))
            {
                room.roomName = "";
                room.isBanned = false;
                room.curRegion = regionCur >= 0 ? regionCur : -1;
                RegionReconnect = -1;
                IsCheckingDisconnect = false;
                isReconnectSuccess = false;
                isReconnectError = false;
            }
            else
            {
                room.isMatchingRealPlayer = IsMatchingRealPlayer();
                room.roomName = roomName;
                room.timeStartGame = timeStart;
                room.isBanned = false;
                room.curRegion = CurrentRegion();
                room.isJustJoined = isJustJoined;
            }
            Save();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Engine.Debug.LogError("could not record the battle room: " + e.Message);
        }
    }

    public int GetTimeRemainBattle()
    {
        var room = Model.roomStatus;
        return room is null || string.IsNullOrEmpty(room.roomName) ? 0 : room.timeStartGame + TIME_GAME - Now;
    }

    /// <summary>1 rejoin, 0 nothing to rejoin, -2 banned from a battle still running.</summary>
    public int CheckCanReconnect()
    {
        isReconnectSuccess = false;
        isReconnectError = false;
        var room = Model.roomStatus;
        if (room is null || string.IsNullOrEmpty(room.roomName))
        {
            Model.timeExit = 0;
            Save();
            return 0;
        }
        var remain = room.timeStartGame + TIME_GAME - Now;
        if (room.isBanned)
            return remain >= 0 ? -2 : 0;
        if (remain < MIN_TIME_REMAIN_GAME)
            return 0;
        Model.timeExit = 0;
        Save();
        IsWaitingReconnect = true;
        return 1;
    }

    public void UpdateRegionReconnect() => RegionReconnect = Model.roomStatus?.curRegion ?? -1;

    /// <summary>The networking front ends the rejoin: its reconnect flag cleared, the room left when it is in one.</summary>
    public Action EndRejoin { get; set; } = Unwired.Action("UserStatusDataManager.EndRejoin");

    /// <summary>The loading screen stops the sequence it runs.</summary>
    public Action StopLoading { get; set; } = Unwired.Action("UserStatusDataManager.StopLoading");

    /// <summary>The loading screen runs the start sequence.</summary>
    public Action LoadingStart { get; set; } = Unwired.Action("UserStatusDataManager.LoadingStart");

    /// <summary>A failed join during a resume: leave the room and the battle's bundles, forget the match and start over.</summary>
    public void ReconnectError()
    {
        if (!IsWaitingReconnect)
            return;
        isReconnectError = true;
        EndRejoin();
        RegionReconnect = -1;
        StopLoading();
        ClientRoot.Find().UnloadAllAssetBundle();
        ApplicationUser.Instance.Context.Reports.ReconnectError();
        Accounts.UserDataFakeManager.Instance.ResetBattleEndCache();
        LoadingStart();
    }

    /// <summary>Counts a later day of opening the game and reports it; -1 when today was counted already.</summary>
    public int CheckDayReturn(int remoteCountBattleDataLocal, IReadOnlyList<int>? ownedSkins, Action<IReadOnlyList<int>> addAllSkins)
    {
        var dayReturn = Model.CheckDayReturn();
        var stored = remoteCountBattleDataLocal >= 1;
        if (stored)
            Model.countBattleDataLocal = remoteCountBattleDataLocal;
        if (dayReturn >= 0)
        {
            if (ownedSkins is { Count: > 0 })
                addAllSkins(ownedSkins);
            ApplicationUser.Instance.Context.Reports.LogOpenGame(dayReturn, Model.countBattleDataLocal, Model.typeDynamicLink, Model.valueDynamicLink);
            Save();
        }
        else if (stored)
        {
            Save();
        }
        return dayReturn;
    }

    private void SetBadge(ref bool flag, bool value, Action<DTUserStatusModel> copyExpiry)
    {
        flag = value;
        if (!value)
            return;
        copyExpiry(Model);
        Save();
    }
}
