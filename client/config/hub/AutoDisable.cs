using Engine;

namespace Client.Config.Hub;

/// <summary>A marker a fly-item template carries; it does nothing.</summary>
public sealed class AutoDisable : MonoBehaviour;
