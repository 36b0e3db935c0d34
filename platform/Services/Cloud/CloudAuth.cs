using System.Security.Cryptography;

namespace Services.Cloud;

/// <summary>
/// Authentication of the cloud stand-in: anonymous users, e-mail and password credentials and the link of the two.
/// Passwords are kept only as salted PBKDF2-SHA256 hashes. Results come on a worker thread, as the real service's do.
/// Once told its device (<see cref="UseDevice"/>), the sign-in is kept in the store across runs, as a device keeps it,
/// and every user signed in there is recorded as a user of that device.
/// </summary>
public sealed class CloudAuth(CloudStore store)
{
    /// <summary>Shortest password accepted.</summary>
    public const int MinPasswordLength = 6;

    /// <summary>PBKDF2 rounds for new hashes; stored with each hash, so raising it later keeps old hashes valid.</summary>
    public const int HashIterations = 100_000;

    private const string UidAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private readonly Lock _gate = new();
    private CloudUser? _current;
    private string? _device;

    /// <summary>The signed-in user, or null.</summary>
    public CloudUser? CurrentUser
    {
        get
        {
            lock (_gate)
                return _current;
        }
    }

    /// <summary>The device key this handle signs in on, once told.</summary>
    public string? Device
    {
        get
        {
            lock (_gate)
                return _device;
        }
    }

    /// <summary>
    /// Runs on <paramref name="device"/> from now on: the user last signed in there becomes the current one again (when no
    /// one is signed in on this handle), and the current user is recorded as a user of the device.
    /// </summary>
    public void UseDevice(string device)
    {
        ArgumentException.ThrowIfNullOrEmpty(device);
        lock (_gate)
        {
            _device = device;
            _current ??= store.Run((c, t) =>
            {
                using var query = CloudStore.Command(c, t, "SELECT session.uid, user.email FROM session JOIN user ON user.uid = session.uid WHERE session.device = $d", ("$d", device));
                using var reader = query.ExecuteReader();
                return reader.Read() ? new CloudUser(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1)) : null;
            });
            if (_current is { } user)
                Remember(device, user.UserId);
        }
    }

    /// <summary>True when <paramref name="uid"/> has signed in on <paramref name="device"/>.</summary>
    public bool HasSignedInOn(string device, string uid) => store.Run((c, t) =>
    {
        using var query = CloudStore.Command(c, t, "SELECT 1 FROM device_user WHERE device = $d AND uid = $u", ("$d", device), ("$u", uid));
        return query.ExecuteScalar() is not null;
    });

    /// <summary>Signs in as a new anonymous user.</summary>
    public Task<CloudUser> SignInAnonymouslyAsync() => Task.Run(() =>
    {
        var uid = RandomNumberGenerator.GetString(UidAlphabet, 28);
        store.Run((c, t) =>
        {
            using var insert = CloudStore.Command(c, t, "INSERT INTO user(uid, created) VALUES($u, $t)", ("$u", uid), ("$t", Now()));
            return insert.ExecuteNonQuery();
        });
        return SetCurrent(new CloudUser(uid, null));
    });

    /// <summary>Makes a new user with an e-mail credential and signs in as it.</summary>
    public Task<CloudUser> CreateUserWithEmailAsync(string email, string password) => Task.Run(() =>
    {
        var address = CheckCredential(email, password);
        var uid = RandomNumberGenerator.GetString(UidAlphabet, 28);
        var (salt, hash) = Hash(password, HashIterations);
        store.Run((c, t) =>
        {
            RefuseTakenEmail(c, t, address);
            using var insert = CloudStore.Command(c, t,
                "INSERT INTO user(uid, email, salt, hash, iterations, created) VALUES($u, $e, $s, $h, $i, $t)",
                ("$u", uid), ("$e", address), ("$s", salt), ("$h", hash), ("$i", HashIterations), ("$t", Now()));
            return insert.ExecuteNonQuery();
        });
        return SetCurrent(new CloudUser(uid, address));
    });

    /// <summary>Signs in with an e-mail credential; a wrong password and an unknown e-mail fail alike.</summary>
    public Task<CloudUser> SignInWithEmailAsync(string email, string password) => Task.Run(() =>
    {
        var address = NormaliseEmail(email);
        var row = store.Run((c, t) =>
        {
            using var query = CloudStore.Command(c, t, "SELECT uid, salt, hash, iterations FROM user WHERE email = $e", ("$e", address));
            using var reader = query.ExecuteReader();
            return reader.Read() ? (Uid: reader.GetString(0), Salt: (byte[])reader[1], Hash: (byte[])reader[2], Rounds: reader.GetInt32(3)) : default;
        });
        if (row.Uid is null || !Matches(password, row.Salt, row.Hash, row.Rounds))
            throw new CloudException(CloudError.WrongCredentials, "the e-mail or the password is wrong");
        return SetCurrent(new CloudUser(row.Uid, address));
    });

    /// <summary>Gives the signed-in anonymous user an e-mail credential; its id and data stay.</summary>
    public Task<CloudUser> LinkWithEmailAsync(string email, string password) => Task.Run(() =>
    {
        var user = CurrentUser ?? throw new CloudException(CloudError.NotSignedIn, "sign in before linking an e-mail");
        if (!user.IsAnonymous)
            throw new CloudException(CloudError.AlreadyLinked, "this user already has an e-mail");
        var address = CheckCredential(email, password);
        var (salt, hash) = Hash(password, HashIterations);
        store.Run((c, t) =>
        {
            RefuseTakenEmail(c, t, address);
            using var update = CloudStore.Command(c, t,
                "UPDATE user SET email = $e, salt = $s, hash = $h, iterations = $i WHERE uid = $u",
                ("$u", user.UserId), ("$e", address), ("$s", salt), ("$h", hash), ("$i", HashIterations));
            return update.ExecuteNonQuery();
        });
        return SetCurrent(user with { Email = address });
    });

    /// <summary>Signs out, here and on the device; the user and its data stay in the store.</summary>
    public void SignOut()
    {
        lock (_gate)
        {
            _current = null;
            if (_device is { } device)
            {
                store.Run((c, t) =>
                {
                    using var delete = CloudStore.Command(c, t, "DELETE FROM session WHERE device = $d", ("$d", device));
                    return delete.ExecuteNonQuery();
                });
            }
        }
    }

    private CloudUser SetCurrent(CloudUser user)
    {
        lock (_gate)
        {
            _current = user;
            if (_device is { } device)
                Remember(device, user.UserId);
        }
        return user;
    }

    private void Remember(string device, string uid) => store.Run((c, t) =>
    {
        using (var session = CloudStore.Command(c, t, "INSERT OR REPLACE INTO session(device, uid) VALUES($d, $u)", ("$d", device), ("$u", uid)))
            session.ExecuteNonQuery();
        using var member = CloudStore.Command(c, t, "INSERT OR IGNORE INTO device_user(device, uid) VALUES($d, $u)", ("$d", device), ("$u", uid));
        return member.ExecuteNonQuery();
    });

    private static string CheckCredential(string email, string password)
    {
        var address = NormaliseEmail(email);
        if (password is null || password.Length < MinPasswordLength)
            throw new CloudException(CloudError.WeakPassword, $"a password needs at least {MinPasswordLength} characters");
        return address;
    }

    private static string NormaliseEmail(string email)
    {
        var address = (email ?? "").Trim().ToLowerInvariant();
        var at = address.IndexOf('@', StringComparison.Ordinal);
        if (address.Length > 254 || at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1 || address.Any(char.IsWhiteSpace))
            throw new CloudException(CloudError.InvalidEmail, "not an e-mail address");
        return address;
    }

    private static void RefuseTakenEmail(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction t, string address)
    {
        using var query = CloudStore.Command(c, t, "SELECT 1 FROM user WHERE email = $e", ("$e", address));
        if (query.ExecuteScalar() is not null)
            throw new CloudException(CloudError.EmailInUse, "another account has this e-mail");
    }

    private static (byte[] Salt, byte[] Hash) Hash(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return (salt, Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, 32));
    }

    private static bool Matches(string password, byte[] salt, byte[] hash, int rounds) =>
        CryptographicOperations.FixedTimeEquals(Rfc2898DeriveBytes.Pbkdf2(password ?? "", salt, rounds, HashAlgorithmName.SHA256, hash.Length), hash);

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
