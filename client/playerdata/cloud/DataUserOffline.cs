namespace Client.PlayerData.Cloud;

/// <summary>One account backup node: the backup itself as JSON, and the linked e-mail.</summary>
#pragma warning disable IDE1006 // the record's member names are the cloud's keys
public sealed class DataUserOffline
{
    public string email = "";

    /// <summary>Always empty: sign-in passwords are never kept in the cloud tree.</summary>
    public string password = "";

    /// <summary>The backup record's JSON ("data").</summary>
    public string data = "";

    /// <summary>The backup's own time stamp, seconds since 1970 (UTC).</summary>
    public long dataLastTime;
}
