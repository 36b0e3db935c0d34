using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>Marks the weapon's muzzle as the object that shows the weapon's flashes.</summary>
public sealed class EffectListenner : MonoBehaviour;
