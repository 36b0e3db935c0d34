/*
 * Checks that StaticMeshMerger joins the small meshes under a map object into fewer renderers
 * without changing what is seen. Piece builds the map from cubes, Merge returns the new renderers,
 * and the tests compare triangles, normals, materials and visibility before and after. Further
 * cases cover the split into chunks, the split at the vertex limit, and the pieces that must stay
 * as they are.
 */
namespace Engine.Tests.Rendering;

public sealed class StaticMeshMergerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly Mesh _cube = PrimitiveMeshes.Get(PrimitiveType.Cube);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Omitted scale and turn mean one and no rotation; the position is set in world space after
    /// parenting.
    /// </summary>
    private MeshRenderer Piece(Transform map, Vector3 at, Material material, Vector3? scale = null, Quaternion? turn = null)
    {
        var go = new GameObject("Piece");
        go.transform.SetParent(map, false);
        go.transform.position = at;
        go.transform.rotation = turn ?? Quaternion.identity;
        go.transform.localScale = scale ?? Vector3.one;
        go.AddComponent<MeshFilter>().sharedMesh = _cube;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// Follows the triangle indices and turns each corner into a world position, so meshes compare
    /// equal however their vertices are shared or divided among renderers.
    /// </summary>
    private static List<Vector3> WorldTriangleCorners(IEnumerable<MeshRenderer> renderers)
    {
        var corners = new List<Vector3>();
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            foreach (var i in mesh.triangles)
                corners.Add(r.transform.TransformPoint(mesh.vertices[i]));
        }
        return corners;
    }

    [Fact]
    public void MergingKeepsEveryTriangleWhereItWasAndEveryMaterial()
    {
        var map = new GameObject("Map").transform;
        var grass = new Material { name = "grass" };
        var rock = new Material { name = "rock" };
        var pieces = new List<MeshRenderer>();
        // Lays a grid of 6 by 5 pieces, 3 apart, from -7 to 8 in X and -7 to 5 in Z, so it spans
        // several chunks of 8. Height, scale and turn vary, so that a lost part of the transform
        // would move corners.
        for (var i = 0; i < 30; i++)
            pieces.Add(Piece(map, new Vector3(i % 6 * 3f - 7f, 0.3f * (i % 2), i / 6 * 3f - 7f), i % 3 == 0 ? rock : grass,
                new Vector3(1f, 0.2f + i % 4 * 0.3f, 1.5f), Quaternion.Euler(0f, i * 17f, 0f)));
        // Taken before the merge, as the reference for where each corner belongs.
        var before = WorldTriangleCorners(pieces);

        var merged = StaticMeshMerger.Merge(map.gameObject, chunkSize: 8f);

        var after = WorldTriangleCorners(merged);
        Assert.Equal(before.Count, after.Count);
        // Looks for each old corner within a thousandth of a unit. The search runs one way, so the
        // count check above is needed to catch extra corners.
        var unmatched = before.Where(p => !after.Any(q => (p - q).sqrMagnitude < 1e-6f)).ToList();
        Assert.Empty(unmatched);
        // One material may appear on several chunks, hence Distinct before comparing names.
        Assert.Equal(new[] { "grass", "rock" }, merged.Select(r => r.sharedMaterial!.name).Distinct().Order());
        // The source pieces must stop drawing, or the map would be drawn twice.
        Assert.All(pieces, p => Assert.False(p.isVisible));
        Assert.All(merged, m => Assert.True(m.isVisible));
    }

    [Fact]
    public void SquashedPiecesKeepUnitNormalsPointingOutOfTheirFaces()
    {
        var map = new GameObject("Map").transform;
        // An uneven scale combined with a turn is the hard case: a normal scaled like a position
        // would change in length and direction.
        Piece(map, Vector3.zero, new Material(), new Vector3(4f, 0.2f, 1f), Quaternion.Euler(0f, 0f, 30f));

        var merged = StaticMeshMerger.Merge(map.gameObject).Single();

        var mesh = merged.Mesh!;
        // The box is centred on the origin, so a corner's world position is also its offset from
        // the centre, and its dot product with an outward normal is positive.
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(1f, mesh.normals[i].magnitude, 3);
            // Each corner sits on the side its normal points to.
            Assert.True(Vector3.Dot(mesh.normals[i], merged.transform.TransformPoint(mesh.vertices[i])) > 0f);
        }
    }

    [Fact]
    public void EachChunkIsItsOwnRendererSoACameraCanLeaveFarChunksOut()
    {
        var map = new GameObject("Map").transform;
        var ground = new Material();
        // Unit cubes fill 0 to 32 on both axes, which chunks of 8 divide into 4 by 4.
        for (var x = 0; x < 32; x++)
        {
            for (var z = 0; z < 32; z++)
                Piece(map, new Vector3(x + 0.5f, 0f, z + 0.5f), ground);
        }
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(4f, 6f, 4f);
        // Looks straight down from a height of 6 above the middle of the first chunk.
        camera.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        camera.fieldOfView = 40f;

        var merged = StaticMeshMerger.Merge(map.gameObject, chunkSize: 8f);

        Assert.Equal(16, merged.Count);
        var seen = merged.Where(r => camera.CanSee(r.transform.position, Radius(r))).Select(r => r.transform.position).ToList();
        // A merged renderer's transform sits at the centre of its chunk, which lets the tests tell
        // chunks apart by position.
        Assert.Contains(new Vector3(4f, 0f, 4f), seen);
        Assert.DoesNotContain(new Vector3(28f, 0f, 28f), seen);
        // The bounding sphere is wider than its square chunk, so direct neighbours may pass as
        // well.
        Assert.InRange(seen.Count, 1, 4);
    }

    [Fact]
    public void BlendedOutlinedAndHiddenPiecesAreLeftAsTheyAre()
    {
        var map = new GameObject("Map").transform;
        var glass = Piece(map, Vector3.zero, new Material("Transparent"));
        var outlined = new Material();
        // An outline width above zero is what sets this otherwise plain material apart.
        outlined.SetFloat(Material.OutlineWidthProperty, 0.1f);
        var hero = Piece(map, Vector3.one, outlined);
        var hidden = Piece(map, Vector3.one * 2f, new Material());
        hidden.gameObject.SetActive(false);

        var merged = StaticMeshMerger.Merge(map.gameObject);

        // None of the three pieces qualifies, so no renderer is made.
        Assert.Empty(merged);
        Assert.True(glass.isVisible);
        Assert.True(hero.isVisible);
    }

    [Fact]
    public void AGroupTooBigForSixteenBitIndicesSplitsIntoSeveralMeshes()
    {
        var map = new GameObject("Map").transform;
        var big = PrimitiveMeshes.Create(PrimitiveType.Sphere, 60, 80);
        var material = new Material();
        // The copies lie close together and share one material, so the split has to come from the
        // vertex count.
        for (var i = 0; i < 20; i++)
        {
            var r = Piece(map, new Vector3(i * 0.1f, 0f, 0f), material);
            // Swaps the cube that Piece assigned for the dense sphere.
            r.GetComponent<MeshFilter>()!.sharedMesh = big;
        }

        var merged = StaticMeshMerger.Merge(map.gameObject);

        Assert.True(merged.Count > 1);
        Assert.All(merged, m => Assert.InRange(m.Mesh!.vertexCount, 1, StaticMeshMerger.MaxVertices));
        // Index counts must add up to 20 whole spheres, so the split neither drops nor repeats a
        // triangle.
        Assert.Equal(20 * big.triangles.Length, merged.Sum(m => m.Mesh!.triangles.Length));
    }

    /// <summary>
    /// Distance from the mesh's own origin to its farthest vertex, giving a sphere around the
    /// renderer's position that encloses the whole mesh.
    /// </summary>
    private static float Radius(MeshRenderer r) => MathF.Sqrt(r.Mesh!.vertices.Max(v => v.sqrMagnitude));
}
