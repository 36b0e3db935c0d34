namespace Engine;

/// <summary>A soft round shadow on the ground under its object, <see cref="radius"/> world units wide at full <see cref="opacity"/>.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class BlobShadow : Renderer
{
    public BlobShadow() => sortingOrder = -1000;

    public float radius { get; set; } = 0.5f;
    public float opacity { get; set; } = 0.45f;

    /// <summary>Height of the ground the shadow lies on.</summary>
    public float groundHeight { get; set; }

    public Vector3 GroundPoint
    {
        get
        {
            var p = transform.position;
            return new Vector3(p.x, groundHeight + 0.01f, p.z);
        }
    }
}
#pragma warning restore IDE1006
