using Engine;

namespace Client.Foundation.Core;

/// <summary>
/// The composition root's registry in the scene: it holds the services the managers are handed when they
/// start. The game's start places one with its services, a test one with its fakes; its state lives and dies with
/// the scene like any other object.
/// </summary>
public sealed class ClientRoot : MonoBehaviour
{
    public ClientServices Services { get; set; } = new();

    /// <summary>Places a root holding these services in the active scene.</summary>
    public static ClientRoot Install(ClientServices services)
    {
        var root = FindObjectOfType<ClientRoot>() ?? new GameObject("ClientRoot").AddComponent<ClientRoot>();
        root.Services = services;
        return root;
    }

    /// <summary>
    /// The services of the scene's root. None placed fails by name (<see cref="Unwired"/>); a player's run then goes on
    /// with a root of the smallest answers.
    /// </summary>
    public static ClientServices Find()
    {
        if (FindObjectOfType<ClientRoot>() is { } root)
            return root.Services;
        Unwired.Fail("ClientRoot.Find");
        return new GameObject("ClientRoot").AddComponent<ClientRoot>().Services;
    }
}
