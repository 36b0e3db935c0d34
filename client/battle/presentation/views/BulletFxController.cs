using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>Marks the weapon's muzzle, the point a hero's shot effects leave from.</summary>
public sealed class BulletFxController : MonoBehaviour;
