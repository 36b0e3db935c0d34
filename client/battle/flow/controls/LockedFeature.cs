using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>Marks a control of a feature that is not open; it has no behaviour of its own.</summary>
public sealed class LockedFeature : MonoBehaviour
{
}
