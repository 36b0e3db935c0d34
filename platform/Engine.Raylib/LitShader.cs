namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// One directional light plus ambient, per pixel; also draws unlit surfaces through a factor. Variants draw instances,
/// and surfaces without a texture.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Many copies of one mesh in one draw: the model matrix comes per instance.
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform vec4 uvTransform;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy);
            vec4 base = texel * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            finalColor = vec4(mix(lit, base.rgb, unlit), base.a);
        }
        """;

    // PERF: most of the world is coloured, not textured; without the texture read a pixel costs the software
    // rasteriser markedly less.
    private const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            finalColor = vec4(mix(lit, base.rgb, unlit), base.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _unlit;
    private readonly int _uvTransform;

    public unsafe LitShader(bool instanced, bool textured)
    {
        Shader = RL.LoadShaderFromMemory(instanced ? InstancedVertex : Vertex, textured ? Fragment : PlainFragment);
        if (instanced)
            Shader.Locs[(int)R.ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDir = RL.GetShaderLocation(Shader, "lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambient = RL.GetShaderLocation(Shader, "ambient");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        _uvTransform = RL.GetShaderLocation(Shader, "uvTransform");
    }

    public R.Shader Shader { get; }

    public void SetLight(System.Numerics.Vector3 direction, Color color, Color ambient)
    {
        _surface = null;
        RL.SetShaderValue(Shader, _lightDir, System.Numerics.Vector3.Normalize(direction), R.ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, new System.Numerics.Vector3(color.r, color.g, color.b), R.ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, new System.Numerics.Vector3(ambient.r, ambient.g, ambient.b), R.ShaderUniformDataType.Vec3);
    }

    private (bool Unlit, Vector2 Offset, Vector2 Scale)? _surface;

    public void SetSurface(bool unlit, Vector2 offset, Vector2 scale)
    {
        // PERF: most draws share a surface; a uniform upload per draw is measurable on the software rasteriser.
        if (_surface == (unlit, offset, scale))
            return;
        _surface = (unlit, offset, scale);
        RL.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, R.ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _uvTransform, new System.Numerics.Vector4(offset.x, -offset.y, scale.x, scale.y), R.ShaderUniformDataType.Vec4);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
