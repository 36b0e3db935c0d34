namespace Engine.Raylib;

using R = Raylib_cs;
using Rl = Raylib_cs.Rlgl;

/// <summary>Unlit world drawing in Raylib's batch: sprites as quads, lines and particles as camera-facing strips.</summary>
internal sealed class FlatRenderer(TextureCache textures)
{
    public void Begin() => Rl.DisableBackfaceCulling();

    public void End()
    {
        Rl.DrawRenderBatchActive();
        Rl.EnableBackfaceCulling();
    }

    public void Sprite(SpriteRenderer renderer)
    {
        var sprite = renderer.sprite;
        if (sprite is null)
            return;
        var t = renderer.transform;
        var size = renderer.size;
        var pivot = new Vector2(sprite.pivot.x / sprite.rect.width, sprite.pivot.y / sprite.rect.height);
        var uv = sprite.uv;
        var (u0, u1) = renderer.flipX ? (uv.xMax, uv.xMin) : (uv.xMin, uv.xMax);
        var (v0, v1) = renderer.flipY ? (uv.yMax, uv.yMin) : (uv.yMin, uv.yMax);
        var x0 = -pivot.x * size.x;
        var y0 = -pivot.y * size.y;
        Quad(textures.Get(sprite.texture), renderer.color,
            (t.TransformPoint(new Vector3(x0, y0, 0f)), new Vector2(u0, v0)),
            (t.TransformPoint(new Vector3(x0 + size.x, y0, 0f)), new Vector2(u1, v0)),
            (t.TransformPoint(new Vector3(x0 + size.x, y0 + size.y, 0f)), new Vector2(u1, v1)),
            (t.TransformPoint(new Vector3(x0, y0 + size.y, 0f)), new Vector2(u0, v1)));
    }

    public void Line(LineRenderer line, Vector3 eye)
    {
        var count = line.positionCount;
        var segments = line.loop ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint((i + 1) % count);
            var ta = count > 1 ? (float)i / (count - 1) : 0f;
            var tb = count > 1 ? (float)(i + 1) / (count - 1) : 1f;
            var side = Vector3.Cross(b - a, eye - a).normalized;
            var wa = Mathf.Lerp(line.startWidth, line.endWidth, ta) * 0.5f;
            var wb = Mathf.Lerp(line.startWidth, line.endWidth, tb) * 0.5f;
            var ca = Color.Lerp(line.startColor, line.endColor, ta);
            var cb = Color.Lerp(line.startColor, line.endColor, tb);
            var tint = line.sharedMaterial?.color ?? Color.white;
            Quad(textures.White, tint,
                (a - side * wa, Vector2.zero, ca), (b - side * wb, Vector2.zero, cb),
                (b + side * wb, Vector2.zero, cb), (a + side * wa, Vector2.zero, ca));
        }
    }

    public void Particles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var tint = system.sharedMaterial?.color ?? Color.white;
        foreach (var p in system.Particles)
        {
            var fade = Mathf.Clamp01(p.remainingLifetime / Math.Max(1e-3f, p.startLifetime));
            var c = p.color * tint;
            c.a *= fade;
            var h = p.size * 0.5f;
            var r = right * h;
            var u = up * h;
            Quad(textures.White, c,
                (p.position - r - u, Vector2.zero), (p.position + r - u, Vector2.zero),
                (p.position + r + u, Vector2.zero), (p.position - r + u, Vector2.zero));
        }
    }

    private static void Quad(R.Texture2D texture, Color tint, params (Vector3 Point, Vector2 Uv)[] corners)
    {
        Rl.SetTexture(texture.Id);
        Rl.Begin(R.DrawMode.Quads);
        var c = Convert.Colour(tint);
        Rl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (var (point, uv) in corners)
        {
            var p = Convert.World(point);
            Rl.TexCoord2f(uv.x, 1f - uv.y);
            Rl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rl.End();
        Rl.SetTexture(0);
    }

    private static void Quad(R.Texture2D texture, Color tint, params (Vector3 Point, Vector2 Uv, Color Colour)[] corners)
    {
        Rl.SetTexture(texture.Id);
        Rl.Begin(R.DrawMode.Quads);
        foreach (var (point, uv, colour) in corners)
        {
            var c = Convert.Colour(colour * tint);
            Rl.Color4ub(c.R, c.G, c.B, c.A);
            var p = Convert.World(point);
            Rl.TexCoord2f(uv.x, 1f - uv.y);
            Rl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rl.End();
        Rl.SetTexture(0);
    }
}
