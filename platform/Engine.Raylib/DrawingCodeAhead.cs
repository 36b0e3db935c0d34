namespace Engine.Raylib;

/// <summary>
/// The framework's generic code over the drawing path's own value types (a particle, a blended queue's entry, a
/// batch's transforms), run once on a spare thread as the window opens. The ahead-of-time build cannot hold it, and
/// the list of methods the build records comes from a headless run that never draws, so without this a battle's first
/// effect, or its first crowd of blended or batched meshes, compiled it on the game's thread. Touches no live object.
/// </summary>
internal static class DrawingCodeAhead
{
    public static void Start() => ThreadPool.QueueUserWorkItem(static _ => Run());

    /// <summary>What a growing particle system, queue and batch and the particle drawing reach; returns a length so nothing is left out.</summary>
    public static int Run()
    {
        var particles = new ParticleSystem.Particle[1];
        Array.Resize(ref particles, 2);
        ReadOnlySpan<ParticleSystem.Particle> drawn = particles.AsSpan(0, 1);
        var transforms = new System.Numerics.Matrix4x4[1];
        Array.Resize(ref transforms, 2);
        var queued = new (Renderer Renderer, float Depth, int Index)[1];
        Array.Resize(ref queued, 2);
        return drawn.Length + transforms.Length + queued.Length;
    }
}
