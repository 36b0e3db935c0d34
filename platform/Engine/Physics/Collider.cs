namespace Engine;

/// <summary>Base of client-side colliders on the ground plane.</summary>
#pragma warning disable IDE1006 // engine API names
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
#pragma warning restore IDE1006
