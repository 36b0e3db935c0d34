/*
 * Checks that passwords are sealed under a key kept in a file, and that every failure tested ends
 * in an empty string rather than an exception. Tests often seal with one CredentialStore and open
 * with another on the same path, which shows that the key comes from the file and not from the
 * object.
 */
using Services.Credentials;

namespace Services.Tests.Credentials;

public sealed class CredentialStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is chosen here. Most tests leave the folder missing, so Seal has to create it
    /// along with the key file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-cred-" + Guid.NewGuid().ToString("N"));

    private string KeyPath => Path.Combine(_folder, "config", "credentials.key");

    [Fact]
    public void ASealedPasswordOpensToItselfAndHoldsNoneOfItsText()
    {
        var store = new CredentialStore(KeyPath);

        var sealedForm = store.Seal("correct horse");

        Assert.StartsWith(CredentialStore.SealedPrefix, sealedForm);
        Assert.DoesNotContain("horse", sealedForm, StringComparison.Ordinal);
        Assert.Equal("correct horse", new CredentialStore(KeyPath).Open(sealedForm));
    }

    [Fact]
    public void TheKeyFileIsMadeReadableByTheUserOnly()
    {
        new CredentialStore(KeyPath).Seal("x");

        // The key is 32 bytes long, and the file mode is checked only where Unix modes exist.
        Assert.Equal(32, new FileInfo(KeyPath).Length);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
    }

    [Fact]
    public void AValueSealedUnderAnotherKeyOrDamagedOpensEmpty()
    {
        // The two stores use different key files, so neither can open what the other sealed.
        var other = new CredentialStore(Path.Combine(_folder, "other.key")).Seal("secret");
        var store = new CredentialStore(KeyPath);
        // Replaces the last four characters, keeping the prefix and the length, so the value still
        // looks sealed.
        var damaged = store.Seal("secret")[..^4] + "AAAA";

        Assert.Equal("", store.Open(other));
        Assert.Equal("", store.Open(damaged));
        Assert.Equal("", store.Open(CredentialStore.SealedPrefix + "not base64!"));
    }

    /// <summary>
    /// A value without the sealed prefix is returned unchanged.
    /// </summary>
    [Fact]
    public void AClearValueFromAnOlderFileOpensAsItIs() =>
        Assert.Equal("old-clear", new CredentialStore(KeyPath).Open("old-clear"));

    [Fact]
    public void WithoutAUsableKeyNothingIsSealedAndNothingIsWrittenInClear()
    {
        Directory.CreateDirectory(_folder);
        // An ordinary file stands where the key's folder would be, so no key can be created there,
        // whatever the user's rights.
        var blocked = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocked, "");
        var store = new CredentialStore(Path.Combine(blocked, "credentials.key"));

        Assert.Equal("", store.Seal("secret"));
        Assert.Equal("", new DroppingCredentialStore().Seal("secret"));
    }

    [Fact]
    public void ADamagedKeyFileIsKeptAsideBesideAnEarlierCopyAndANewKeyMade()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyPath)!);
        File.WriteAllBytes(KeyPath + ".bad", [9]);
        // Three bytes cannot be a 32-byte key. With .bad already taken, the damaged file must move
        // to .bad-2 and leave the earlier copy as it was.
        File.WriteAllBytes(KeyPath, [1, 2, 3]);

        var sealedForm = new CredentialStore(KeyPath).Seal("secret");

        Assert.Equal([9], File.ReadAllBytes(KeyPath + ".bad"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(KeyPath + ".bad-2"));
        Assert.Equal("secret", new CredentialStore(KeyPath).Open(sealedForm));
    }

    public void Dispose()
    {
        // A test that only opens a clear value may never have created the folder.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
