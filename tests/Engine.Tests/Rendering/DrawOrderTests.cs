/*
 * Checks the drawing order of blended renderers, how a material arrives at its blend mode, and
 * which spheres a camera can see. Ordering is tested by filling a BlendedQueue, sorting it and
 * reading it back by index. The Sprite and Mesh helpers create real objects in the engine, which
 * is why a host is needed.
 */
namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    private static Renderer Sprite(string name, float z, int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.transform.position = new Vector3(0f, 0f, z);
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void BlendedThingsDrawBySortingOrderThenFarthestFirst()
    {
        var queue = new BlendedQueue();
        var near = Sprite("near", 2f);
        var far = Sprite("far", 9f);
        var middle = Sprite("middle", 5f);
        var shadow = Sprite("shadow", 1f, order: -10);
        var overlay = Sprite("overlay", 20f, order: 5);
        // Added in an order that matches neither depth nor sorting order, so the result must come
        // from Sort.
        foreach (var r in new[] { near, overlay, far, shadow, middle })
            queue.Add(r, Vector3.zero, Vector3.forward);

        queue.Sort();

        // Shadow is nearest but comes first with order -10, and overlay is farthest but comes last
        // with order 5; the three at order 0 go by depth: 9, 5, 2.
        Assert.Equal(["shadow", "far", "middle", "near", "overlay"], Enumerable.Range(0, queue.Count).Select(i => queue[i].name));
    }

    /// <summary>
    /// The render queue changes the outcome for Standard, while the other shaders blend as their
    /// rows say, two of them even at queue 2000.
    /// </summary>
    [Theory]
    [InlineData("Standard", 2000, BlendMode.Opaque)]
    [InlineData("Standard", 3000, BlendMode.Transparent)]
    [InlineData("Transparent/Diffuse", 2000, BlendMode.Transparent)]
    [InlineData("Particles/Additive", 3000, BlendMode.Additive)]
    [InlineData("Sprite", 2000, BlendMode.Transparent)]
    public void MaterialBlendFollowsItsShaderAndQueue(string shader, int queue, BlendMode expected)
    {
        var material = new Material(shader) { renderQueue = queue };

        Assert.Equal(expected, material.blendMode);
        Assert.Equal(expected != BlendMode.Opaque, BlendedQueue.IsBlended(Mesh(material)));
    }

    [Fact]
    public void ASetBlendOutlivesTheShaderAndIsCopied()
    {
        var material = new Material { blendMode = BlendMode.Additive };

        // The copy must carry the explicitly set mode, not one worked out again from the shader.
        Assert.Equal(BlendMode.Additive, new Material(material).blendMode);
    }

    /// <summary>
    /// At 60 degrees the view is about 5.77 wide to each side at depth 10, so a sphere at X 6.5
    /// with radius 1 still reaches in. The one centred at Z -0.5 extends to 0.5 in front of the
    /// camera, and the last lies beyond the far limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 0.5f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(6.5f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    public void CameraSeesOnlySpheresInsideItsView(float x, float y, float z, float radius, bool seen)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.aspect = 1f;

        Assert.Equal(seen, camera.CanSee(new Vector3(x, y, z), radius));
    }

    private static MeshRenderer Mesh(Material material)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = material;
        return r;
    }
}
