using Client.Battle.Presentation.Views;
using Engine;
using Lockstep.Maps;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The map's points: the two team bases, the lock base over the local side's base (mirrored with the map's sprites
/// when the local side plays from the red end), and the map's sprite and model tables.
/// </summary>
public sealed class MapPointManager : MonoBehaviour
{
    /// <summary>Height of the lock base's wall round the base.</summary>
    public const float LockWallHeight = 0.9f;

    public GameObject? lockBase;
    public Transform? baseBlue;
    public Transform? baseRed;
    public List<Transform> mapSpritesToInvertWhenLocalIsRed = [];
    public bool wasInvertedSprite;

    protected override void Start() => lockBase?.SetActive(false);

    /// <summary>
    /// Places the base points at the map's base markers and, when the map has a blue base, builds the lock base
    /// there: a translucent wall round the base's circle of <paramref name="baseRadius"/> that tells a hero it is held
    /// in (before play) or shut out (carrying the super star).
    /// </summary>
    public void Build(Map map, float baseRadius)
    {
        foreach (var marker in map.Markers)
        {
            if (marker.Type != MapMarkerType.BaseZone)
                continue;
            var red = marker.IsInverted != 0;
            if ((red ? baseRed : baseBlue) is not null)
                continue;
            var point = new GameObject(red ? "BaseRed" : "BaseBlue").transform;
            point.SetParent(transform, false);
            point.position = new Vector3(marker.Position.X.AsFloat, 0f, marker.Position.Y.AsFloat);
            if (red)
                baseRed = point;
            else
                baseBlue = point;
        }
        if (baseBlue is not null && lockBase is null)
            lockBase = BuildLockBase(transform, baseBlue.position, baseRadius);
    }

    /// <summary>The lock base's look: a ring on the ground and a low see-through wall on it, in the own side's colour.</summary>
    public static GameObject BuildLockBase(Transform parent, Vector3 at, float radius)
    {
        var root = new GameObject("LockBase");
        root.transform.SetParent(parent, false);
        root.transform.position = at;
        var colour = BattleLook.TeamBlue;
        var (filter, renderer) = RingMesh.Make(root.transform, "LockRing", new Color(colour.r, colour.g, colour.b, 0.75f));
        RingMesh.Build(filter.sharedMesh!, radius, 0.16f);
        renderer.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        BattleLook.Piece(root.transform, "LockWall", PrimitiveType.Cylinder, new Vector3(0f, LockWallHeight / 2f, 0f),
            new Vector3(2f * radius, LockWallHeight / 2f, 2f * radius), new Color(colour.r, colour.g, colour.b, 0.22f), transparent: true, detail: 24);
        return root;
    }

    public void FlipLockBase(bool isFlip)
    {
        if (!isFlip || wasInvertedSprite)
            return;
        if (lockBase is not null)
        {
            var t = lockBase.transform;
            t.position = -t.position;
            var e = t.eulerAngles;
            t.eulerAngles = new Vector3(e.x, 180f, e.z);
        }
        if (mapSpritesToInvertWhenLocalIsRed.Count == 0)
            return;
        foreach (var sprite in mapSpritesToInvertWhenLocalIsRed)
        {
            var s = sprite.localScale;
            sprite.localScale = new Vector3(-s.x, s.y, s.z);
            var p = sprite.position;
            sprite.position = new Vector3(-p.x, p.y, p.z);
        }
        wasInvertedSprite = true;
    }
}
