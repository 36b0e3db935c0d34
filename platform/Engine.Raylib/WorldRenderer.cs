namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>Draws the 3D world once per enabled camera: meshes lit by the strongest directional light.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int InstancingFrom = 4;
    private static readonly Material DefaultMaterial = new();
    private readonly LitShader _shader = new(instanced: false);
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly Dictionary<(Engine.Mesh, Material), Batch> _batches = [];
    private readonly List<Batch> _used = [];
    private readonly List<Renderer> _flat = [];
    private readonly FlatRenderer _flatRenderer;
    private R.Material _material;
    private R.Material _instancedMaterial;

    private sealed class Batch
    {
        public System.Numerics.Matrix4x4[] Transforms = new System.Numerics.Matrix4x4[16];
        public int Count;
        public Engine.Mesh Mesh = null!;
        public Material Material = null!;

        public void Add(System.Numerics.Matrix4x4 m)
        {
            if (Count == Transforms.Length)
                Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = m;
        }
    }

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _flatRenderer = new FlatRenderer(textures);
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _instancedMaterial = RL.LoadMaterialDefault();
        _instancedMaterial.Shader = _instancedShader.Shader;
    }

    public int DrawnLastFrame { get; private set; }

    public void Draw(RenderContext context)
    {
        DrawnLastFrame = 0;
        SetLight(context);
        var cleared = false;
        foreach (var camera in context.Cameras)
        {
            if (camera.targetTexture is not null)
                continue;
            if (!cleared && camera.clearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                RL.ClearBackground(Convert.Colour(camera.backgroundColor));
                cleared = true;
            }
            DrawCamera(camera, context);
        }
        if (!cleared && context.Cameras.Count == 0)
            RL.ClearBackground(Convert.Colour(context.BackgroundColor));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
    }

    private void SetLight(RenderContext context)
    {
        Light? sun = null;
        foreach (var light in context.Lights)
        {
            if (light.type == LightType.Directional && (sun is null || light.intensity > sun.intensity))
                sun = light;
        }
        var direction = sun is null ? new Vector3(-0.4f, -1f, 0.3f) : sun.transform.forward;
        var colour = sun is null ? new Color(0.75f, 0.75f, 0.75f) : sun.color * sun.intensity;
        _shader.SetLight(Convert.World(direction), colour, context.AmbientLight);
        _instancedShader.SetLight(Convert.World(direction), colour, context.AmbientLight);
    }

    private void DrawCamera(Camera camera, RenderContext context)
    {
        var t = camera.transform;
        var position = Convert.World(t.position);
        var view = new R.Camera3D
        {
            Position = position,
            Target = position + Convert.World(t.forward),
            Up = Convert.World(t.up),
            FovY = camera.orthographic ? camera.orthographicSize * 2f : camera.fieldOfView,
            Projection = camera.orthographic ? R.CameraProjection.Orthographic : R.CameraProjection.Perspective,
        };
        RL.BeginMode3D(view);
        if (context.InvertCulling)
            R.Rlgl.SetCullFace(0);
        var forward = t.forward;
        var eye = t.position;
        foreach (var renderer in context.Renderers)
        {
            if (renderer.forceRenderingOff || (camera.cullingMask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            if (renderer is MeshRenderer mr)
                Collect(mr, eye, forward, camera.orthographic);
            else
                _flat.Add(renderer);
        }
        DrawBatches();
        DrawFlat(camera, eye);
        if (context.InvertCulling)
            R.Rlgl.SetCullFace(1);
        RL.EndMode3D();
    }

    /// <summary>PERF: renderers sharing a mesh and a material go out in one instanced draw.</summary>
    private void Collect(MeshRenderer renderer, Vector3 eye, Vector3 forward, bool orthographic)
    {
        var mesh = renderer.Mesh;
        if (mesh is null)
            return;
        var t = renderer.transform;
        var position = t.position;
        var scale = t.lossyScale;
        // PERF: skip what is clearly behind the camera; the software rasteriser pays for every triangle it sets up.
        var reach = MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z))) * 2f;
        if (!orthographic && Vector3.Dot(position - eye, forward) < -reach)
            return;
        var material = renderer.sharedMaterial ?? DefaultMaterial;
        if (!_batches.TryGetValue((mesh, material), out var batch))
            _batches[(mesh, material)] = batch = new Batch { Mesh = mesh, Material = material };
        if (batch.Count == 0)
            _used.Add(batch);
        batch.Add(Convert.Model(position, t.rotation, scale));
    }

    // Sprites, lines and particles after the opaque meshes, ordered by sorting order, so their blending sees what is behind.
    private void DrawFlat(Camera camera, Vector3 eye)
    {
        if (_flat.Count == 0)
            return;
        _flat.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        _flatRenderer.Begin();
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var r in _flat)
        {
            switch (r)
            {
                case SpriteRenderer sprite:
                    _flatRenderer.Sprite(sprite);
                    break;
                case LineRenderer line:
                    _flatRenderer.Line(line, eye);
                    break;
                case ParticleSystem particles:
                    _flatRenderer.Particles(particles, right, up);
                    break;
            }
            DrawnLastFrame++;
        }
        _flatRenderer.End();
        _flat.Clear();
    }

    private void DrawBatches()
    {
        foreach (var batch in _used)
        {
            if (_meshes.TryGet(batch.Mesh, out var gpu))
                DrawBatch(batch, gpu);
            batch.Count = 0;
        }
        _used.Clear();
        if (_batches.Count > 4096)
            _batches.Clear();
    }

    private unsafe void DrawBatch(Batch batch, R.Mesh gpu)
    {
        var material = batch.Material;
        var texture = material.mainTexture as Engine.Texture2D;
        var instanced = batch.Count >= InstancingFrom;
        ref var target = ref instanced ? ref _instancedMaterial : ref _material;
        target.Maps[0].Color = Convert.Colour(material.color);
        target.Maps[0].Texture = texture is null ? _textures.White : _textures.Get(texture);
        var unlit = material.shader is "Unlit" or "Sprite" or "Particle";
        (instanced ? _instancedShader : _shader).SetSurface(unlit, material.mainTextureOffset, material.mainTextureScale);
        if (instanced)
        {
            RL.DrawMeshInstanced(gpu, target, batch.Transforms, batch.Count);
            DrawnLastFrame += batch.Count;
            return;
        }
        for (var i = 0; i < batch.Count; i++)
            RL.DrawMesh(gpu, target, batch.Transforms[i]);
        DrawnLastFrame += batch.Count;
    }

}
