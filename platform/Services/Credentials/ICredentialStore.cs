namespace Services.Credentials;

/// <summary>Turns a credential into the form a save file may hold, and back.</summary>
public interface ICredentialStore
{
    /// <summary>The stored form of a clear value; empty for an empty value or when it cannot be protected (never the clear value).</summary>
    string Seal(string clear);

    /// <summary>The clear value of a stored form. A value in no protected form is a clear one from an older file and comes back as it is; a protected value that cannot be opened comes back empty.</summary>
    string Open(string stored);
}
