namespace Services.Cloud;

/// <summary>Why a cloud call failed; carried by <see cref="CloudException"/>.</summary>
public enum CloudError
{
    /// <summary>The access rules do not let the signed-in user (or nobody signed in) do this at this path.</summary>
    PermissionDenied,
    /// <summary>A path or key is empty, too long, or holds one of . # $ [ ] or a control character.</summary>
    InvalidPath,
    /// <summary>The value is not JSON, or not a kind the tree can hold.</summary>
    InvalidValue,
    /// <summary>No user is signed in.</summary>
    NotSignedIn,
    /// <summary>The e-mail text is not an address.</summary>
    InvalidEmail,
    /// <summary>The password is shorter than <see cref="CloudAuth.MinPasswordLength"/>.</summary>
    WeakPassword,
    /// <summary>Another user already has this e-mail.</summary>
    EmailInUse,
    /// <summary>No user has this e-mail, or the password does not match (one code for both, so addresses cannot be probed).</summary>
    WrongCredentials,
    /// <summary>The signed-in user already has an e-mail credential.</summary>
    AlreadyLinked,
    /// <summary>The operation is for developer builds only.</summary>
    DeveloperOnly,
}
