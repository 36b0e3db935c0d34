namespace Engine;

/// <summary>
/// Surface settings: a colour, a main texture with offset and scale, and named float, colour, vector and texture
/// properties that effects read ("_Color" and "_MainTex" are the colour and the main texture).
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Material : Object
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string shaderName = "Standard")
    {
        shader = shaderName;
        name = shaderName;
        _colors["_Color"] = Color.white;
    }

    public Material(Material source)
    {
        _blend = source._blend;
        shader = source.shader;
        name = source.name;
        renderQueue = source.renderQueue;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        foreach (var p in source._floats) _floats[p.Key] = p.Value;
        foreach (var p in source._vectors) _vectors[p.Key] = p.Value;
        foreach (var p in source._colors) _colors[p.Key] = p.Value;
        foreach (var p in source._textures) _textures[p.Key] = p.Value;
        foreach (var k in source._keywords) _keywords.Add(k);
    }

    /// <summary>The float property that sets an outline's width, as a fraction of the object's size (0.05 is 5 %); 0 draws none.</summary>
    public const string OutlineWidthProperty = "_OutlineWidth";

    public const string OutlineColorProperty = "_OutlineColor";

    private BlendMode? _blend;

    /// <summary>
    /// How the surface blends; unless set, "Additive" shaders add, "Transparent", "Sprite" and "Particle" shaders and
    /// render queues from 3000 (the transparent queue) blend by alpha, and the rest are opaque.
    /// </summary>
    public BlendMode blendMode
    {
        get => _blend ?? (shader.Contains("Additive", StringComparison.OrdinalIgnoreCase) ? BlendMode.Additive
            : renderQueue >= 3000 || shader.Contains("Transparent", StringComparison.OrdinalIgnoreCase)
              || shader.Contains("Sprite", StringComparison.OrdinalIgnoreCase) || shader.Contains("Particle", StringComparison.OrdinalIgnoreCase)
                ? BlendMode.Transparent : BlendMode.Opaque);
        set => _blend = value;
    }

    /// <summary>Drawn without light: unlit, sprite, particle and additive looks.</summary>
    public bool isUnlit => shader.Contains("Unlit", StringComparison.OrdinalIgnoreCase) || shader is "Sprite" or "Particle" || blendMode == BlendMode.Additive;

    /// <summary>Name of the look: "Standard" (lit), "Unlit", "Sprite", "Particle" …</summary>
    public string shader { get; set; }
    public int renderQueue { get; set; } = 2000;
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.one;

    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Makes this the material of the next <see cref="Graphics.DrawMeshNow(Mesh, Vector3, Quaternion)"/>.</summary>
    public bool SetPass(int pass)
    {
        EngineHost.Current.ActivePass = this;
        return true;
    }

    public bool HasProperty(string property) =>
        _floats.ContainsKey(property) || _vectors.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property);

    public bool HasProperty(int id) => HasProperty(Shader.NameOf(id));

    public void SetFloat(string property, float value) => _floats[property] = value;
    public void SetFloat(int id, float value) => SetFloat(Shader.NameOf(id), value);
    public float GetFloat(string property) => _floats.GetValueOrDefault(property);
    public float GetFloat(int id) => GetFloat(Shader.NameOf(id));
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);
    public void SetColor(string property, Color value) => _colors[property] = value;
    public void SetColor(int id, Color value) => SetColor(Shader.NameOf(id), value);
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.clear;
    public Color GetColor(int id) => GetColor(Shader.NameOf(id));
    public void SetVector(string property, Vector4 value) => _vectors[property] = value;
    public void SetVector(int id, Vector4 value) => SetVector(Shader.NameOf(id), value);
    public Vector4 GetVector(string property) => _vectors.GetValueOrDefault(property);
    public Vector4 GetVector(int id) => GetVector(Shader.NameOf(id));
    public void SetTexture(string property, Texture? value) => _textures[property] = value;
    public void SetTexture(int id, Texture? value) => SetTexture(Shader.NameOf(id), value);
    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property);
    public Texture? GetTexture(int id) => GetTexture(Shader.NameOf(id));
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
#pragma warning restore IDE1006
