/*
 * Turns credentials into text for a save file and back, using one symmetric key that lives in a
 * separate file. Seal and Open both get the key from Key, which on first need reads the file or
 * creates it and then remembers either the key or the failure for the life of the instance.
 * Without a key, Seal gives an empty string and Open gives an empty string for sealed input, so
 * callers see a missing credential and not an exception. Text without the prefix passes through
 * Open unchanged.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Services.Credentials;

/// <summary>
/// Seals credentials with AES-GCM under a random key of this installation, kept in its own file readable
/// only by the user (0600 in a 0700 folder). The sealed form is text: a prefix, then base64 of nonce, tag
/// and cipher text. A key file that cannot be read or made leaves nothing sealed: the credential is dropped
/// rather than written in clear. No clear value is ever logged.
/// </summary>
public sealed class CredentialStore : ICredentialStore
{
    public const string SealedPrefix = "sealed1:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private static readonly UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _keyPath;
    private byte[]? _key;
    /// <summary>
    /// Set once and not reset, so after a failure later calls neither touch the file nor repeat the
    /// warning.
    /// </summary>
    private bool _keyFailed;

    public CredentialStore(string keyPath) => _keyPath = keyPath;

    public string KeyPath => _keyPath;

    /// <summary>Where the key lives by default: the user's configuration folder, apart from the save files.</summary>
    public static string? DefaultKeyPath()
        => UserFolders.Resolve("XDG_CONFIG_HOME", ".config") is { } config ? Path.Combine(config, "credentials.key") : null;

    public static bool IsSealed(string? stored) => stored is not null && stored.StartsWith(SealedPrefix, StringComparison.Ordinal);

    public string Seal(string clear)
    {
        if (string.IsNullOrEmpty(clear) || Key() is not { } key)
            return "";
        var plain = Encoding.UTF8.GetBytes(clear);
        // Layout is nonce, tag, cipher text, and Open slices by the same offsets. A 5-byte value
        // packs into 12 + 16 + 5 = 33 bytes, which is 44 base64 characters after the prefix.
        var packed = new byte[NonceSize + TagSize + plain.Length];
        var nonce = packed.AsSpan(0, NonceSize);
        // Filled afresh for each call, because AES-GCM must not reuse a nonce under the same key;
        // sealing one value twice therefore gives different text.
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
            aes.Encrypt(nonce, plain, packed.AsSpan(NonceSize + TagSize), packed.AsSpan(NonceSize, TagSize));
        CryptographicOperations.ZeroMemory(plain);
        return SealedPrefix + Convert.ToBase64String(packed);
    }

    public string Open(string stored)
    {
        if (!IsSealed(stored))
            return stored ?? "";
        try
        {
            var packed = Convert.FromBase64String(stored[SealedPrefix.Length..]);
            // The length is checked first, since under 28 bytes the slices below would be out of
            // range.
            if (packed.Length < NonceSize + TagSize || Key() is not { } key)
                return Unopened("it is too short or there is no key");
            var plain = new byte[packed.Length - NonceSize - TagSize];
            using (var aes = new AesGcm(key, TagSize))
                aes.Decrypt(packed.AsSpan(0, NonceSize), packed.AsSpan(NonceSize + TagSize), packed.AsSpan(NonceSize, TagSize), plain);
            var clear = Encoding.UTF8.GetString(plain);
            CryptographicOperations.ZeroMemory(plain);
            return clear;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            // Bad base64 and a failed tag check both end here, so altered text yields no partial
            // clear value.
            return Unopened("it was sealed under another key or is damaged");
        }
    }

    private static string Unopened(string why)
    {
        Debug.LogWarning($"a saved credential could not be opened ({why}); that account signs in again");
        return "";
    }

    private byte[]? Key()
    {
        // A null result here means an earlier attempt failed.
        if (_key is not null || _keyFailed)
            return _key;
        try
        {
            _key = ReadKey() ?? MakeKey();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _keyFailed = true;
            Debug.LogWarning($"the credential key {_keyPath} could not be read or made ({e.Message}); credentials are not kept this run");
        }
        return _key;
    }

    /// <summary>
    /// Null means the path is free for MakeKey: either no file was there, or one of the wrong
    /// length has been moved away.
    /// </summary>
    private byte[]? ReadKey()
    {
        if (!File.Exists(_keyPath))
            return null;
        var key = File.ReadAllBytes(_keyPath);
        if (key.Length == KeySize)
        {
            // Any bit beyond owner read and write triggers the reset: 0644 leaves 0044 after the
            // mask, so the mode becomes 0600.
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(_keyPath) & ~OwnerOnly) != 0)
                File.SetUnixFileMode(_keyPath, OwnerOnly);
            return key;
        }
        var aside = KeptAside.FreeName(_keyPath);
        Debug.LogWarning($"the credential key {_keyPath} is damaged; it is kept aside as {Path.GetFileName(aside)} and a new key made, so saved credentials sign in again");
        // Must happen before MakeKey, whose CreateNew mode fails while the old file holds the
        // path.
        File.Move(_keyPath, aside);
        return null;
    }

    private byte[] MakeKey()
    {
        var folder = Path.GetDirectoryName(_keyPath);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, OwnerFolder);
        }
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // CreateNew makes creation exclusive, so a key that already has credentials sealed under
        // it is not overwritten.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        try
        {
            using var stream = new FileStream(_keyPath, options);
            stream.Write(key);
            // Forces the key to disk before it is returned and anything is sealed with it.
            stream.Flush(flushToDisk: true);
        }
        catch (IOException) when (File.Exists(_keyPath))
        {
            // another run made it first: use that one
            return ReadKey() ?? throw new IOException("the credential key made by another run is damaged");
        }
        return key;
    }
}
