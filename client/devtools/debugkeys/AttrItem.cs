using Engine;

namespace Client.DevTools.DebugKeys;

/// <summary>A marker the developer puts on an object to find it in the scene; it does nothing.</summary>
public sealed class AttrItem : MonoBehaviour;
