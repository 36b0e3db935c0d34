namespace Services.Cloud;

/// <summary>Who a rule lets read or write.</summary>
public enum CloudAccess
{
    /// <summary>No player; only a developer handle.</summary>
    Nobody,
    /// <summary>Anyone, signed in or not.</summary>
    Anyone,
    /// <summary>Any signed-in user.</summary>
    SignedIn,
    /// <summary>The signed-in user whose id is the key the rule's <c>$</c> wildcard stands for.</summary>
    Owner,
    /// <summary>A signed-in user who has signed in on the device whose key the rule's <c>$</c> wildcard stands for.</summary>
    DeviceUser,
}
