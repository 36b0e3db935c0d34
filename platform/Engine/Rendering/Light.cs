namespace Engine;

/// <summary>A light; directional lights shine along the transform's forward.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;

    /// <summary>
    /// The layers the light is for. A light kept to some layers lights only the cameras that draw nothing else (an
    /// off-screen studio's light leaves the screen's cameras to the scene's sun); the default lights every camera.
    /// </summary>
    public int cullingMask { get; set; } = -1;

    internal override void DoEnable() => gameObject.Host.Rendering.Lights.Add(this);

    internal override void DoDisable() => gameObject.Host.Rendering.Lights.Remove(this);
}
#pragma warning restore IDE1006
