using System.Numerics;
using Engine;

namespace Client.Battle.Flow.Camera;

/// <summary>
/// Mirrors a camera's picture left to right: its projection is the orthographic one scaled by (−1, 1, 1). The window
/// backend sees the mirrored projection and winds the faces the other way itself, so the inside of a model never shows.
/// </summary>
public sealed class MirrorFlipCamera : MonoBehaviour
{
    public Engine.Camera? camera;
    public bool flipHorizontal;

    /// <summary>Sets the projection for this frame's size and shape; unmirrored, the camera's own one.</summary>
    public void Apply()
    {
        if (camera is null)
            return;
        if (!flipHorizontal)
        {
            camera.ResetProjectionMatrix();
            return;
        }
        camera.projectionMatrix = Matrix4x4.CreateScale(-1f, 1f, 1f) * Orthographic(camera.orthographicSize, camera.aspect, camera.nearClipPlane, camera.farClipPlane);
    }

    /// <summary>The screen point whose ground the unmirrored camera finds under <paramref name="screen"/> of the mirrored picture.</summary>
    public Engine.Vector2 Unmirror(Engine.Vector2 screen)
    {
        if (!flipHorizontal || camera is null)
            return screen;
        var r = camera.pixelRect;
        return new Engine.Vector2(r.x + r.width - (screen.x - r.x), screen.y);
    }

    // GL's orthographic matrix, as the backend builds it for a camera without a projection of its own.
    private static Matrix4x4 Orthographic(float size, float aspect, float near, float far) => new(
        1f / (size * aspect), 0f, 0f, 0f,
        0f, 1f / size, 0f, 0f,
        0f, 0f, -2f / (far - near), -(far + near) / (far - near),
        0f, 0f, 0f, 1f);
}
