namespace Services.Cloud;

/// <summary>A signed-in cloud user: its id, and its e-mail once it has an e-mail credential.</summary>
public sealed record CloudUser(string UserId, string? Email)
{
    /// <summary>True while the user has no e-mail credential.</summary>
    public bool IsAnonymous => Email is null;
}
