using Client.Config.Hub;
using Client.Foundation.Core;
using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>The battle's colours and the low-poly pieces its views are built from.</summary>
public static class BattleLook
{
    public static readonly Color GroundLight = new(0.36f, 0.55f, 0.38f);
    public static readonly Color GroundDark = new(0.32f, 0.5f, 0.35f);
    public static readonly Color WallSide = new(0.55f, 0.45f, 0.37f);
    public static readonly Color WallTop = new(0.72f, 0.62f, 0.5f);
    public static readonly Color Water = new(0.16f, 0.3f, 0.5f);
    public static readonly Color Bush = new(0.22f, 0.58f, 0.28f, 0.82f);
    public static readonly Color Stone = new(0.58f, 0.56f, 0.52f);
    public static readonly Color Debris = new(0.4f, 0.38f, 0.35f);
    // The team colours are the in-game sprite table's, so the HUD's bars and the heroes' rings agree with it.
    public static Color Own => TeamColours.MineColor;
    public static Color TeamBlue => TeamColours.TeamBlueColor;
    public static Color TeamRed => TeamColours.TeamRedColor;
    public static readonly Color Outline = new(0.04f, 0.05f, 0.08f);
    public static readonly Color Star = new(1f, 0.85f, 0.25f);
    public static readonly Color Health = new(0.35f, 0.95f, 0.45f);
    public static readonly Color Exp = new(0.55f, 0.75f, 1f);
    public static readonly Color Boost = new(0.95f, 0.5f, 0.95f);
    public static readonly Color Zone = new(0.85f, 0.9f, 1f, 0.18f);

    private static Dictionary<(PrimitiveType, int), Mesh> Meshes => MeshesSlot.Value;
    private static readonly HostLocal<Dictionary<(PrimitiveType, int), Mesh>> MeshesSlot = new(() => []);
    private static SpriteConfigInGames Unloaded => UnloadedSlot.Value;
    private static readonly HostLocal<SpriteConfigInGames> UnloadedSlot = new(() => new());

    /// <summary>The loaded in-game sprite table, or its defaults before the configuration hub has its tables.</summary>
    public static SpriteConfigInGames TeamColours =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.spriteConfigInGames is { } table ? table : Unloaded;

    static BattleLook() => SingletonRegistry.Register(ResetMeshes);

    /// <summary>A new engine run makes its meshes again.</summary>
    public static void ResetMeshes() => Meshes.Clear();

    /// <summary>A low-detail mesh of the primitive, shared by every piece that asks.</summary>
    public static Mesh LowPoly(PrimitiveType type, int detail = 6)
    {
        if (!Meshes.TryGetValue((type, detail), out var mesh))
            Meshes[(type, detail)] = mesh = PrimitiveMeshes.Create(type, detail, detail + 2);
        return mesh;
    }

    /// <summary>A child piece of a view: a mesh with its own material at a local position and scale.</summary>
    public static MeshRenderer Piece(Transform parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 scale, Color color, bool transparent = false, int detail = 6)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = type == PrimitiveType.Cube ? PrimitiveMeshes.Get(PrimitiveType.Cube) : LowPoly(type, detail);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(transparent ? "Transparent" : "Standard") { color = color };
        return renderer;
    }

    /// <summary>A dark outline around a piece, so heroes stand out from the map.</summary>
    public static void Outlined(MeshRenderer renderer)
    {
        renderer.sharedMaterial!.SetFloat(Material.OutlineWidthProperty, 0.1f);
        renderer.sharedMaterial!.SetColor(Material.OutlineColorProperty, Outline);
    }

    public static void Shadow(Transform parent, float radius)
    {
        var shadow = new GameObject("Shadow").AddComponent<BlobShadow>();
        shadow.transform.SetParent(parent, false);
        shadow.radius = radius;
    }
}
