using Engine;

namespace Client.Config.Hub;

public sealed class AutoDisable : MonoBehaviour
{
}
