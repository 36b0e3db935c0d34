/*
 * Draws the see-through things of a view in two steps: DrawAdditive hands the additive mesh
 * batches over in one go, then DrawBlended walks a queue in the order it is given and picks a
 * drawing routine by each entry's type. Everything but meshes is turned into world-space quads
 * that pass through Begin, Corner and End into Raylib's batch, so the camera's matrices must
 * already be loaded. Raylib holds those quads back until a flush, which is why the batch is
 * flushed around each change of depth or culling state. Both steps turn depth writes back on when
 * they finish.
 */
namespace Engine.Raylib;

using R = Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rl = Raylib_cs.Rlgl;

/// <summary>
/// The blended part of a camera's frame, in queue order: transparent and additive meshes, and in Raylib's batch sprites
/// as quads, lines, trails and particles as camera-facing strips and soft dots, blob shadows flat on the ground.
/// Depth is tested but not written, so blended things never hide each other.
/// </summary>
internal sealed class FlatRenderer(TextureCache textures)
{
    /// <summary>
    /// The blend mode now open in Raylib. It holds only while DrawBlended runs, which sets it
    /// together with its first BeginBlendMode; SetBlend keeps the two in step.
    /// </summary>
    private BlendMode _blend;

    /// <summary>Additive mesh batches before the sorted queue; depth tested, not written.</summary>
    public int DrawAdditive(MeshBatches meshes)
    {
        // Geometry batched earlier must go out now, or it would be drawn later without its depth
        // writes.
        Rl.DrawRenderBatchActive();
        Rl.DisableDepthMask();
        RL.BeginBlendMode(R.BlendMode.Additive);
        var drawn = meshes.DrawAdditive();
        RL.EndBlendMode();
        Rl.EnableDepthMask();
        return drawn;
    }

    /// <summary>
    /// Returns the queue's length, so entries that draw nothing, such as a sprite renderer without
    /// a sprite or a shadow while shadows are off, are counted too.
    /// </summary>
    public int DrawBlended(BlendedQueue queue, Camera camera, MeshBatches meshes)
    {
        if (queue.Count == 0)
            return 0;
        Rl.DrawRenderBatchActive();
        // The quads can be seen from either side, for example a sprite turned away from the
        // camera, so culling stays off except around meshes.
        Rl.DisableBackfaceCulling();
        Rl.DisableDepthMask();
        _blend = BlendMode.Transparent;
        RL.BeginBlendMode(R.BlendMode.Alpha);
        var t = camera.transform;
        var right = t.right;
        var up = t.up;
        var eye = t.position;
        for (var i = 0; i < queue.Count; i++)
        {
            var r = queue[i];
            // Any material that is not additive, or no material at all, blends as transparent.
            SetBlend(r.sharedMaterial?.blendMode is BlendMode.Additive ? BlendMode.Additive : BlendMode.Transparent);
            switch (r)
            {
                case MeshRenderer mesh:
                    // The mesh is not part of the quad batch: flushing first keeps the quads
                    // queued before it underneath, and draws them before culling comes back on.
                    Rl.DrawRenderBatchActive();
                    Rl.EnableBackfaceCulling();
                    meshes.DrawOne(mesh);
                    Rl.DisableBackfaceCulling();
                    break;
                case SpriteRenderer sprite:
                    Sprite(sprite);
                    break;
                case LineRenderer line:
                    Line(line, eye);
                    break;
                case TrailRenderer trail:
                    Trail(trail, eye);
                    break;
                case ParticleSystem particles:
                    Particles(particles, right, up);
                    break;
                case BlobShadow shadow when EngineHost.Current.Quality.Shadows:
                    Shadow(shadow);
                    break;
            }
        }
        // The last quads have to be drawn while blending is still open and depth writes and
        // culling are still off.
        Rl.DrawRenderBatchActive();
        RL.EndBlendMode();
        Rl.EnableDepthMask();
        Rl.EnableBackfaceCulling();
        return queue.Count;
    }

    /// <summary>
    /// Changing Raylib's blend mode flushes its batch, so a run of entries with the same mode skips
    /// the change and stays together.
    /// </summary>
    private void SetBlend(BlendMode blend)
    {
        if (blend == _blend)
            return;
        _blend = blend;
        RL.EndBlendMode();
        RL.BeginBlendMode(blend == BlendMode.Additive ? R.BlendMode.Additive : R.BlendMode.Alpha);
    }

    private void Sprite(SpriteRenderer renderer)
    {
        var sprite = renderer.sprite;
        if (sprite is null)
            return;
        var t = renderer.transform;
        var size = renderer.size;
        // The pivot goes from pixels to a fraction of the sprite's rect, then to an offset in
        // local units: pivot 32 in a rect 64 wide is 0.5, and with a size of 2 the quad runs from
        // -1 to 1.
        var pivot = new Vector2(sprite.pivot.x / sprite.rect.width, sprite.pivot.y / sprite.rect.height);
        var uv = sprite.uv;
        // A flip swaps the texture's edges only; the corners stay where they are.
        var (u0, u1) = renderer.flipX ? (uv.xMax, uv.xMin) : (uv.xMin, uv.xMax);
        var (v0, v1) = renderer.flipY ? (uv.yMax, uv.yMin) : (uv.yMin, uv.yMax);
        var x0 = -pivot.x * size.x;
        var y0 = -pivot.y * size.y;
        var c = renderer.color * (renderer.sharedMaterial?.color ?? Color.white);
        Begin(textures.Get(sprite.texture));
        Corner(t.TransformPoint(new Vector3(x0, y0, 0f)), new Vector2(u0, v0), c);
        Corner(t.TransformPoint(new Vector3(x0 + size.x, y0, 0f)), new Vector2(u1, v0), c);
        Corner(t.TransformPoint(new Vector3(x0 + size.x, y0 + size.y, 0f)), new Vector2(u1, v1), c);
        Corner(t.TransformPoint(new Vector3(x0, y0 + size.y, 0f)), new Vector2(u0, v1), c);
        End();
    }

    private void Line(LineRenderer line, Vector3 eye)
    {
        var count = line.positionCount;
        // A loop has one more segment, from the last point back to the first through the modulo
        // below. Four open points give three segments, with fractions 0 to 1/3, 1/3 to 2/3 and 2/3
        // to 1. The checks on count avoid dividing by zero for a single looped point.
        var segments = line.loop ? count : count - 1;
        var tint = line.sharedMaterial?.color ?? Color.white;
        for (var i = 0; i < segments; i++)
        {
            var ta = count > 1 ? (float)i / (count - 1) : 0f;
            var tb = count > 1 ? (float)(i + 1) / (count - 1) : 1f;
            Strip(line.WorldPoint(i), line.WorldPoint((i + 1) % count), eye,
                Mathf.Lerp(line.startWidth, line.endWidth, ta), Mathf.Lerp(line.startWidth, line.endWidth, tb),
                Color.Lerp(line.startColor, line.endColor, ta) * tint, Color.Lerp(line.startColor, line.endColor, tb) * tint);
        }
    }

    // Newest point first: the head has the start width and colour, the tail fades to the end ones.
    private void Trail(TrailRenderer trail, Vector3 eye)
    {
        var count = trail.positionCount;
        if (count == 0)
            return;
        var tint = trail.sharedMaterial?.color ?? Color.white;
        // The strip starts at the object's present position with age 0, so the trail stays joined
        // to it even when the newest stored point lies behind.
        var head = trail.transform.position;
        var previous = head;
        var previousAge = 0f;
        for (var i = count - 1; i >= 0; i--)
        {
            var point = trail.GetPosition(i);
            var age = trail.AgeFraction(i);
            // Points closer than 0.0001 units (the square root of 1e-8) give a strip no usable
            // direction, so that piece is left out, but the walk still moves on to the point.
            if ((point - previous).sqrMagnitude > 1e-8f)
            {
                Strip(previous, point, eye,
                    Mathf.Lerp(trail.startWidth, trail.endWidth, previousAge), Mathf.Lerp(trail.startWidth, trail.endWidth, age),
                    Color.Lerp(trail.startColor, trail.endColor, previousAge) * tint, Color.Lerp(trail.startColor, trail.endColor, age) * tint);
            }
            previous = point;
            previousAge = age;
        }
    }

    private void Strip(Vector3 a, Vector3 b, Vector3 eye, float widthA, float widthB, Color ca, Color cb)
    {
        // Perpendicular to both the segment and the line of sight from its first end, so the strip
        // turns its flat side to the eye. Half of each width goes to either side.
        var side = Vector3.Cross(b - a, eye - a).normalized;
        var wa = side * (widthA * 0.5f);
        var wb = side * (widthB * 0.5f);
        Begin(textures.White);
        Corner(a - wa, Vector2.zero, ca);
        Corner(b - wb, Vector2.zero, cb);
        Corner(b + wb, Vector2.zero, cb);
        Corner(a + wa, Vector2.zero, ca);
        End();
    }

    /// <summary>
    /// Each quad is built on the camera's right and up axes, so it lies parallel to the picture:
    /// size 2 gives h = 1 and a square 2 units across. Positions are used as they stand, without
    /// the system's transform. One Begin and End spans the whole system, since its particles share
    /// a texture.
    /// </summary>
    private void Particles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var material = system.sharedMaterial;
        var tint = material?.color ?? Color.white;
        var texture = material?.mainTexture is Engine.Texture2D own ? textures.Get(own) : textures.SoftDot;
        Begin(texture);
        foreach (var p in system.Particles)
        {
            var c = p.GetCurrentColor(system) * tint;
            var h = p.GetCurrentSize(system) * 0.5f;
            var r = right * h;
            var u = up * h;
            Corner(p.position - r - u, new Vector2(0f, 0f), c);
            Corner(p.position + r - u, new Vector2(1f, 0f), c);
            Corner(p.position + r + u, new Vector2(1f, 1f), c);
            Corner(p.position - r + u, new Vector2(0f, 1f), c);
        }
        End();
    }

    private void Shadow(BlobShadow shadow)
    {
        // A level square in X and Z, 2r on a side, centred on the ground point; black, with only
        // the opacity varying.
        var centre = shadow.GroundPoint;
        var r = shadow.radius;
        var c = new Color(0f, 0f, 0f, Mathf.Clamp01(shadow.opacity));
        Begin(textures.SoftDot);
        Corner(centre + new Vector3(-r, 0f, -r), new Vector2(0f, 0f), c);
        Corner(centre + new Vector3(-r, 0f, r), new Vector2(0f, 1f), c);
        Corner(centre + new Vector3(r, 0f, r), new Vector2(1f, 1f), c);
        Corner(centre + new Vector3(r, 0f, -r), new Vector2(1f, 0f), c);
        End();
    }

    /// <summary>
    /// Opens a run of quads with one texture: corners must follow in fours, going round the quad,
    /// and End must close the run before the next Begin.
    /// </summary>
    private static void Begin(R.Texture2D texture)
    {
        Rl.SetTexture(texture.Id);
        Rl.Begin(R.DrawMode.Quads);
    }

    private static void End()
    {
        Rl.End();
        Rl.SetTexture(0);
    }

    /// <summary>
    /// Takes a world-space point. Colour and texture coordinate come before the vertex because
    /// Raylib stamps each vertex with the values current at that moment. The v coordinate is turned
    /// over, so an engine v of 0 is sent as 1.
    /// </summary>
    private static void Corner(Vector3 point, Vector2 uv, Color colour)
    {
        var c = Convert.Colour(colour);
        Rl.Color4ub(c.R, c.G, c.B, c.A);
        var p = Convert.World(point);
        Rl.TexCoord2f(uv.x, 1f - uv.y);
        Rl.Vertex3f(p.X, p.Y, p.Z);
    }
}
