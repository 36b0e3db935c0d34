namespace Client.PlayerData.Status;

/// <summary>The resume results the networking callbacks set and the resume sequences wait on.</summary>
public sealed partial class UserStatusDataManager
{
    /// <summary>Forgets the last resume's outcome before a new try.</summary>
    public void ClearReconnectResults()
    {
        isReconnectSuccess = false;
        isReconnectError = false;
    }

    /// <summary>The networking client could not rejoin the saved room.</summary>
    public void MarkReconnectFailed() => isReconnectError = true;
}
