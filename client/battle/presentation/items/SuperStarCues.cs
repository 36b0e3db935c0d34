using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The super star's two ground cues: a slow gold pulse on the fall point while the star is about to come, and a
/// burst of an opening ring and a flash column where it lands.
/// </summary>
public static class SuperStarCues
{
    public const float ReadyRadius = 1.4f;
    public const float BurstRadius = 2.6f;

    /// <summary>The waiting pulse: a ring and a soft disc that breathe in and out.</summary>
    public static GameObject MakeReady(Transform parent)
    {
        var go = new GameObject("ReadySpawn");
        go.transform.SetParent(parent, false);
        var (filter, _) = RingMesh.Make(go.transform, "Ring", new Color(1f, 0.85f, 0.3f, 0.55f));
        RingMesh.Build(filter.sharedMesh!, ReadyRadius, 0.12f);
        filter.transform.localPosition = new Vector3(0f, 0.04f, 0f);
        BattleLook.Piece(go.transform, "Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(ReadyRadius * 2f, 0.01f, ReadyRadius * 2f),
            new Color(1f, 0.9f, 0.45f, 0.18f), transparent: true, detail: 16);
        go.AddComponent<CuePulse>();
        go.SetActive(false);
        return go;
    }

    /// <summary>The landing burst: a ring that opens out and fades, over a short column of light.</summary>
    public static GameObject MakeBurst(Transform parent)
    {
        var go = new GameObject("EffectSpawn");
        go.transform.SetParent(parent, false);
        var (filter, _) = RingMesh.Make(go.transform, "Ring", new Color(1f, 0.9f, 0.4f, 0.8f));
        RingMesh.Build(filter.sharedMesh!, 1f, 0.18f);
        filter.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        BattleLook.Piece(go.transform, "Flash", PrimitiveType.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.9f, 1.5f, 0.9f),
            new Color(1f, 0.97f, 0.75f, 0.4f), transparent: true, detail: 12);
        go.AddComponent<CueBurst>().ring = filter.transform;
        go.SetActive(false);
        return go;
    }
}

/// <summary>Breathes its object's size between 90 % and 110 % once a second.</summary>
public sealed class CuePulse : MonoBehaviour
{
    private float _t;

    protected override void Update()
    {
        _t += Time.deltaTime;
        var s = 1f + 0.1f * MathF.Sin(_t * 2f * MathF.PI);
        transform.localScale = new Vector3(s, 1f, s);
    }
}

/// <summary>Opens its ring from nothing to the burst radius over its first half second, then holds it.</summary>
public sealed class CueBurst : MonoBehaviour
{
    public const float OpenSeconds = 0.5f;
    public Transform? ring;
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += Time.deltaTime;
        var s = SuperStarCues.BurstRadius * MathF.Min(1f, _t / OpenSeconds);
        if (ring is not null)
            ring.localScale = new Vector3(s, 1f, s);
    }
}
