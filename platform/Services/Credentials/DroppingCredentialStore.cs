namespace Services.Credentials;

/// <summary>Keeps no credential: seals everything to empty. The answer when no key file is configured.</summary>
public sealed class DroppingCredentialStore : ICredentialStore
{
    public string Seal(string clear) => "";

    public string Open(string stored) => CredentialStore.IsSealed(stored) ? "" : stored ?? "";
}
