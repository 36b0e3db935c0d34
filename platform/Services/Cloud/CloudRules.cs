namespace Services.Cloud;

/// <summary>The access rules of a database: a path is readable (writable) when any rule at it or above it grants that; nothing else is.</summary>
public sealed class CloudRules(IEnumerable<CloudRule> rules)
{
    private readonly CloudRule[] _rules = rules.ToArray();

    /// <summary>
    /// The game's records: each device's account indexes are shared by the users who signed in on that device; an account backup is
    /// its owner's alone; the video-link table is read by everyone and written only by developer tools.
    /// </summary>
    public static CloudRules Game { get; } = new([
        new CloudRule("NewUsersLive/$device", CloudAccess.DeviceUser, CloudAccess.DeviceUser),
        new CloudRule("NewUserOffline/$device", CloudAccess.DeviceUser, CloudAccess.DeviceUser),
        new CloudRule("AccountOffline/$uid", CloudAccess.Owner, CloudAccess.Owner),
        new CloudRule("VideoLive", CloudAccess.Anyone, CloudAccess.Nobody),
    ]);

    /// <summary>True when <paramref name="uid"/> (null: nobody signed in) may read or write at <paramref name="path"/>.</summary>
    public bool Allows(string path, string? uid, bool write, Func<string, string, bool>? signedInOn = null)
    {
        foreach (var rule in _rules)
        {
            if (rule.Grants(path, uid, write, signedInOn))
                return true;
        }
        return false;
    }
}
