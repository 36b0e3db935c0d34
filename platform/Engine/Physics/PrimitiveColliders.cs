/*
 * Attaches a collider chosen by primitive type, leaving its settings at their defaults except for
 * the plane; a type without a case gets none.
 */
namespace Engine;

/// <summary>The collider a primitive comes with.</summary>
internal static class PrimitiveColliders
{
    public static void Add(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                go.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Plane:
                // Zero thickness still works for rays: entry and exit distances coincide, which
                // BoxCollider accepts as a hit.
                go.AddComponent<BoxCollider>().size = new Vector3(10f, 0f, 10f);
                break;
        }
    }
}
