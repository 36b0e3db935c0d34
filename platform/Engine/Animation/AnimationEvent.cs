namespace Engine;

/// <summary>A call made when an animation passes a point.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class AnimationEvent
{
    /// <summary>Normalised time in the state (0..1).</summary>
    public float time { get; set; }
    public string functionName { get; set; } = "";
    public string stringParameter { get; set; } = "";
}
#pragma warning restore IDE1006
