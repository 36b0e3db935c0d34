namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// One directional light plus ambient; also draws unlit surfaces through a factor. Variants draw instances, surfaces
/// without a texture, and surfaces lit at their corners: a mesh whose triangles are each flat (one normal at all three
/// corners), or an unlit one, comes out the same lit at the corners as at every pixel, and costs the software
/// rasteriser far less a pixel. Curved meshes keep the light at every pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
        #ifdef INSTANCED
            vec3 normal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef CORNER_LIT
            // The light is a factor on the colour (the texture's too), so it can be worked out here and carried.
            vec4 base = colDiffuse * vertexColor;
            float diffuse = max(dot(normal, -lightDir), 0.0);
            fragColor = vec4(base.rgb * mix(ambient + lightColor * diffuse, vec3(1.0), unlit), base.a);
        #else
            fragColor = vertexColor;
            fragNormal = normal;
        #endif
        }
        """;

    private const string Fragment = """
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
        #ifdef CORNER_LIT
            vec4 base = fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy);
        #endif
        #ifdef CORNER_LIT
            finalColor = base;
        #else
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse);
            finalColor = vec4(mix(lit, base.rgb, unlit), base.a);
        #endif
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _unlit;
    private readonly int _uvTransform;

    public unsafe LitShader(bool instanced, bool textured, bool cornerLit)
    {
        // PERF: a surface without a texture skips the texture read, which costs the software rasteriser markedly.
        var defines = "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "") + (cornerLit ? "#define CORNER_LIT\n" : "");
        Shader = RL.LoadShaderFromMemory(defines + Vertex, defines + Fragment);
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
