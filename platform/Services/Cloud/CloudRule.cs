namespace Services.Cloud;

/// <summary>
/// One access rule: a path pattern (keys, or <c>$name</c> for any key; at most one wildcard is the owner key) and who may read
/// and write at that path and everything under it.
/// </summary>
public sealed record CloudRule(string Pattern, CloudAccess Read, CloudAccess Write)
{
    private readonly string[] _keys = Pattern.Trim('/').Split('/', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// True when the rule grants <paramref name="write"/> (or read) at <paramref name="path"/> to <paramref name="uid"/>;
    /// <paramref name="signedInOn"/> answers whether a user (second) has signed in on a device (first).
    /// </summary>
    public bool Grants(string path, string? uid, bool write, Func<string, string, bool>? signedInOn = null)
    {
        var keys = path.Length == 0 ? [] : path.Split('/');
        if (keys.Length < _keys.Length)
            return false;
        string? owner = null;
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i].StartsWith('$'))
                owner ??= keys[i];
            else if (_keys[i] != keys[i])
                return false;
        }
        return (write ? Write : Read) switch
        {
            CloudAccess.Anyone => true,
            CloudAccess.SignedIn => uid is not null,
            CloudAccess.Owner => uid is not null && owner == uid,
            CloudAccess.DeviceUser => uid is not null && owner is not null && signedInOn is not null && signedInOn(owner, uid),
            _ => false,
        };
    }
}
