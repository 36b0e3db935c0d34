namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Opaque meshes lit by the strongest directional light. PERF: renderers sharing a mesh and a material go out in one
/// instanced draw, and what the camera cannot see is left out (the software rasteriser pays for every triangle it sets up).
/// An outlined material draws its mesh again grown and inside out, in the outline colour, so only the rim shows.
/// </summary>
internal sealed class MeshBatches : IDisposable
{
    private const int InstancingFrom = 4;
    private static readonly Material DefaultMaterial = new();
    // One shader and material per variant (see Variant).
    private readonly LitShader[] _shaders = [.. Enumerable.Range(0, 8).Select(v => new LitShader(instanced: (v & 1) != 0, textured: (v & 2) != 0, cornerLit: (v & 4) != 0))];
    private readonly R.Material[] _materials = new R.Material[8];
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly Dictionary<Look, Batch> _batches = [];
    private readonly Dictionary<Engine.Mesh, (float Radius, int Version)> _radii = new(ReferenceEqualityComparer.Instance);
    private readonly List<Batch> _used = [];
    private readonly List<Batch> _additive = [];
    private readonly System.Numerics.Matrix4x4[] _one = new System.Numerics.Matrix4x4[1];

    private sealed class Batch
    {
        public System.Numerics.Matrix4x4[] Transforms = new System.Numerics.Matrix4x4[16];
        public System.Numerics.Matrix4x4[] Grown = new System.Numerics.Matrix4x4[16];
        public int Count;
        public float Nearest;
        public Engine.Mesh Mesh = null!;
        public Material Material = null!;

        public void Add(System.Numerics.Matrix4x4 m)
        {
            if (Count == Transforms.Length)
                Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = m;
        }
    }

    /// <summary>
    /// Everything a batch's draw reads of its material, so renderers whose materials are alike but not the same one
    /// still share a batch. PERF: a battle's heroes give each part a material of its own, and batched by material
    /// they went out one draw each, about twice as many draws as there are different looks.
    /// </summary>
    private readonly record struct Look(Engine.Mesh Mesh, Texture? Texture, Color Colour, bool Unlit, Vector2 Offset, Vector2 Scale, float Outline, Color OutlineColour, bool Additive)
    {
        public Look(Engine.Mesh mesh, Material m)
            : this(mesh, m.mainTexture, m.color, m.isUnlit, m.mainTextureOffset, m.mainTextureScale, m.GetFloat(Material.OutlineWidthProperty),
                m.GetColor(Material.OutlineColorProperty), m.blendMode == BlendMode.Additive)
        {
        }
    }

    // One delegate for every frame's sort (a comparer object is wrapped in a new one each sort).
    private static readonly Comparison<Batch> NearestFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);

    public MeshBatches(TextureCache textures)
    {
        _textures = textures;
        for (var i = 0; i < _materials.Length; i++)
        {
            _materials[i] = RL.LoadMaterialDefault();
            _materials[i].Shader = _shaders[i].Shader;
        }
    }

    public int Culled { get; private set; }

    public void BeginFrame() => Culled = 0;

    /// <summary>Lights the camera's draws by its sun: the brightest directional light meant for what it draws.</summary>
    public void LightFor(RenderContext context, Camera camera)
    {
        Light? sun = null;
        foreach (var light in context.Lights)
        {
            var forCamera = light.cullingMask == -1 || (camera.cullingMask & ~light.cullingMask) == 0;
            if (light.type == LightType.Directional && forCamera && (sun is null || light.intensity > sun.intensity))
                sun = light;
        }
        var direction = sun is null ? new Vector3(-0.4f, -1f, 0.3f) : sun.transform.forward;
        var colour = sun is null ? new Color(0.75f, 0.75f, 0.75f) : sun.color * sun.intensity;
        foreach (var shader in _shaders)
            shader.SetLight(Convert.World(direction), colour, context.AmbientLight);
    }

    public void Collect(MeshRenderer renderer, Camera camera)
    {
        var mesh = renderer.Mesh;
        if (mesh is null)
            return;
        var t = renderer.transform;
        var position = t.position;
        var scale = t.lossyScale;
        if (!Visible(renderer, camera))
            return;
        var material = renderer.sharedMaterial ?? DefaultMaterial;
        var look = new Look(mesh, material);
        if (!_batches.TryGetValue(look, out var batch))
            _batches[look] = batch = new Batch { Mesh = mesh, Material = material };
        var distance = (position - camera.transform.position).sqrMagnitude;
        if (batch.Count == 0)
        {
            // Any material of the look draws the batch the same; this frame's first stands for it (one seen on an
            // earlier frame may have changed since).
            batch.Material = material;
            (look.Additive ? _additive : _used).Add(batch);
        }
        batch.Nearest = batch.Count == 0 ? distance : MathF.Min(batch.Nearest, distance);
        batch.Add(Convert.Model(position, t.rotation, scale));
    }

    /// <summary>
    /// False (and counted as culled) for a mesh wholly outside the camera's view: the sphere around its origin that
    /// holds every vertex, scaled, lies outside the view.
    /// </summary>
    public bool Visible(MeshRenderer renderer, Camera camera)
    {
        if (renderer.Mesh is not { } mesh)
            return true;
        var t = renderer.transform;
        var scale = t.lossyScale;
        var reach = RadiusOf(mesh) * MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));
        if (camera.CanSee(t.position, reach))
            return true;
        Culled++;
        return false;
    }

    /// <summary>
    /// Draws the collected opaque batches, nearest first, and forgets them; returns how many meshes went out.
    /// PERF: what is drawn first hides what lies behind it from the depth test, so hidden pixels are not shaded; and
    /// with blending off the software rasteriser writes a pixel without reading the one under it.
    /// </summary>
    public int DrawOpaque(bool flipped)
    {
        _used.Sort(NearestFirst);
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.DisableColorBlend();
        var drawn = DrawAll(_used, flipped);
        R.Rlgl.EnableColorBlend();
        return drawn;
    }

    /// <summary>
    /// Additive meshes in batches, in the additive blend the caller set: adding light does not depend on order, so
    /// bullets and glows go out many to a draw instead of one by one.
    /// </summary>
    public int DrawAdditive() => DrawAll(_additive, false);

    private int DrawAll(List<Batch> batches, bool flipped)
    {
        var drawn = 0;
        foreach (var batch in batches)
        {
            if (_meshes.TryGet(batch.Mesh, out var gpu, out var flat))
            {
                Draw(gpu, flat, batch.Material, batch.Material.color, false, batch.Transforms, batch.Count);
                DrawOutline(batch, gpu, flipped);
                drawn += batch.Count;
            }
            batch.Count = 0;
        }
        batches.Clear();
        if (_batches.Count > 4096 && _used.Count == 0 && _additive.Count == 0)
            _batches.Clear();
        return drawn;
    }

    /// <summary>One blended mesh, in the blend mode already set by the caller.</summary>
    public void DrawOne(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || !_meshes.TryGet(mesh, out var gpu, out var flat))
            return;
        var material = renderer.sharedMaterial ?? DefaultMaterial;
        var t = renderer.transform;
        _one[0] = Convert.Model(t.position, t.rotation, t.lossyScale);
        Draw(gpu, flat, material, material.color, material.isUnlit, _one, 1);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var shader in _shaders)
            shader.Dispose();
    }

    private void DrawOutline(Batch batch, R.Mesh gpu, bool flipped)
    {
        var width = batch.Material.GetFloat(Material.OutlineWidthProperty);
        if (width <= 0f)
            return;
        if (batch.Grown.Length < batch.Count)
            batch.Grown = new System.Numerics.Matrix4x4[batch.Transforms.Length];
        var grow = R.Raymath.MatrixScale(1f + width, 1f + width, 1f + width);
        for (var i = 0; i < batch.Count; i++)
            batch.Grown[i] = R.Raymath.MatrixMultiply(grow, batch.Transforms[i]);
        R.Rlgl.SetCullFace(flipped ? 1 : 0);
        var colour = batch.Material.GetColor(Material.OutlineColorProperty);
        Draw(gpu, false, null, colour.a > 0f ? colour : new Color(0.05f, 0.06f, 0.08f), true, batch.Grown, batch.Count);
        R.Rlgl.SetCullFace(flipped ? 0 : 1);
    }

    private unsafe void Draw(R.Mesh gpu, bool flat, Material? material, Color colour, bool unlit, System.Numerics.Matrix4x4[] transforms, int count)
    {
        var texture = material?.mainTexture as Engine.Texture2D;
        var instanced = count >= InstancingFrom;
        unlit |= material?.isUnlit ?? false;
        var variant = Variant(instanced, textured: texture is not null, cornerLit: flat || unlit);
        ref var target = ref _materials[variant];
        target.Maps[0].Color = Convert.Colour(colour);
        target.Maps[0].Texture = texture is null ? _textures.White : _textures.Get(texture);
        _shaders[variant].SetSurface(unlit, material?.mainTextureOffset ?? Vector2.zero, material?.mainTextureScale ?? Vector2.one);
        if (instanced)
        {
            RL.DrawMeshInstanced(gpu, target, transforms, count);
            return;
        }
        for (var i = 0; i < count; i++)
            RL.DrawMesh(gpu, target, transforms[i]);
    }

    private static int Variant(bool instanced, bool textured, bool cornerLit) => (cornerLit ? 4 : 0) + (textured ? 2 : 0) + (instanced ? 1 : 0);

    // The sphere around the mesh's origin that holds every vertex, for culling.
    private float RadiusOf(Engine.Mesh mesh)
    {
        if (_radii.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
            return entry.Radius;
        var max = 0f;
        foreach (var v in mesh.vertices)
            max = MathF.Max(max, v.sqrMagnitude);
        var radius = MathF.Sqrt(max);
        _radii[mesh] = (radius, mesh.Version);
        return radius;
    }
}
