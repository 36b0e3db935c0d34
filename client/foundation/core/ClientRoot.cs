using Engine;

namespace Client.Foundation.Core;

/// <summary>
/// The composition root's registry in the scene: it holds the services the managers are handed when they
/// start. The app places one with its services; without one, the first lookup places one with the
/// smallest answers, so its state lives and dies with the scene like any other object.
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

    /// <summary>The services of the scene's root, placing a default root when there is none.</summary>
    public static ClientServices Find() =>
        (FindObjectOfType<ClientRoot>() ?? new GameObject("ClientRoot").AddComponent<ClientRoot>()).Services;
}
