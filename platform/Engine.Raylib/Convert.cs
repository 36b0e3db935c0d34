namespace Engine.Raylib;

using R = Raylib_cs;

/// <summary>
/// Engine ↔ Raylib values. The engine is left-handed (+Z forward) and Raylib right-handed, so world positions and
/// rotations are mirrored in Z on the way in; screen y is flipped (engine y up, Raylib y down).
/// </summary>
internal static class Convert
{
    public static System.Numerics.Vector3 World(Vector3 v) => new(v.x, v.y, -v.z);

    public static System.Numerics.Quaternion World(Quaternion q) => new(-q.x, -q.y, q.z, q.w);

    public static R.Color Colour(Color c)
    {
        Color32 b = c;
        return new R.Color(b.r, b.g, b.b, b.a);
    }

    /// <summary>Model matrix in Raylib's convention (scale, then rotation, then translation).</summary>
    public static System.Numerics.Matrix4x4 Model(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var p = World(position);
        var s = R.Raymath.MatrixScale(scale.x, scale.y, scale.z);
        var r = R.Raymath.QuaternionToMatrix(World(rotation));
        var t = R.Raymath.MatrixTranslate(p.X, p.Y, p.Z);
        return R.Raymath.MatrixMultiply(R.Raymath.MatrixMultiply(s, r), t);
    }

    /// <summary>An engine screen rect (y up) as a Raylib rectangle (y down).</summary>
    public static R.Rectangle ScreenRect(Rect r, int screenHeight) => new(r.x, screenHeight - r.y - r.height, r.width, r.height);

    public static System.Numerics.Vector2 ScreenPoint(Vector2 p, int screenHeight) => new(p.x, screenHeight - p.y);
}
