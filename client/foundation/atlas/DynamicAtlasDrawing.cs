using Engine;

namespace Client.Foundation.Atlas;

/// <summary>The geometry of one sprite in an atlas and its drawing through the renderer.</summary>
public abstract partial class DynamicAtlas
{
    private readonly Vector3[] corners = new Vector3[4];
    private readonly Vector2[] uvs = new Vector2[4];
    private readonly int[] triangles = new int[6];
    private Mesh? mesh;

    /// <summary>Texture coordinates of the four corners of a whole texture: top left, top right, bottom left, bottom right.</summary>
    public virtual void SetupUvs(Vector2[] target, Texture texture)
    {
        target[0] = new Vector2(0, 1);
        target[1] = new Vector2(1, 1);
        target[2] = new Vector2(0, 0);
        target[3] = new Vector2(1, 0);
    }

    /// <summary>The sprite form: the corners take the sprite's own rectangle of its texture.</summary>
    public virtual void SetupUvs(Vector2[] target, Sprite sprite)
    {
        var uv = sprite.uv;
        target[0] = new Vector2(uv.xMin, uv.yMax);
        target[1] = new Vector2(uv.xMax, uv.yMax);
        target[2] = new Vector2(uv.xMin, uv.yMin);
        target[3] = new Vector2(uv.xMax, uv.yMin);
    }

    /// <summary>
    /// Gives the record the inner rectangle of a padded place and writes the rectangle's four corners as corner set
    /// <paramref name="index"/>: top left, top right, bottom left, bottom right, in pixels with y growing downwards.
    /// </summary>
    public virtual void SetPosition(Rect place, Vector2 textureSize, SpriteData record, Vector3[] target, int index)
    {
        record.SetRect(place, Padding);
        var left = place.x + Padding;
        var top = place.y + Padding;
        var right = left + place.width - 2 * Padding;
        var bottom = top + place.height - 2 * Padding;
        target[4 * index] = new Vector3(left, top, 0);
        target[4 * index + 1] = new Vector3(right, top, 0);
        target[4 * index + 2] = new Vector3(left, bottom, 0);
        target[4 * index + 3] = new Vector3(right, bottom, 0);
    }

    /// <summary>The two triangles of corner set <paramref name="index"/>.</summary>
    public static void SetTriangles(int[] target, int index)
    {
        var o = 6 * index;
        var v = 4 * index;
        (target[o], target[o + 1], target[o + 2]) = (v, v + 1, v + 2);
        (target[o + 3], target[o + 4], target[o + 5]) = (v + 1, v + 3, v + 2);
    }

    /// <summary>Draws a sprite into the inner rectangle of a padded place of the target and sets the record from it.</summary>
    protected void DrawSprite(RenderTexture target, Sprite sprite, Rect place, SpriteData record)
    {
        var size = new Vector2(target.width, target.height);
        SetPosition(place, size, record, corners, 0);
        if (plainTextureSprites.Contains(sprite))
            SetupUvs(uvs, sprite.texture);
        else
            SetupUvs(uvs, sprite);
        SetTriangles(triangles, 0);
        // The renderer counts y upwards from the bottom edge.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = new Vector3(corners[i].x, size.y - corners[i].y, 0);
        mesh ??= new Mesh { name = AtlasName };
        mesh.Clear();
        mesh.vertices = corners;
        mesh.uv = uvs;
        mesh.triangles = triangles;
        var previous = RenderTexture.active;
        RenderTexture.active = target;
        var material = AtlasingMaterial;
        material.mainTexture = sprite.texture;
        material.SetPass(0);
        Graphics.DrawMeshNow(mesh, Vector3.zero, Quaternion.identity);
        material.mainTexture = null;
        RenderTexture.active = previous;
        if (record is DynamicSpriteData dynamic)
            dynamic.Reset();
    }

    internal static void ResetStatics() => atlasingMaterial = null;
}
