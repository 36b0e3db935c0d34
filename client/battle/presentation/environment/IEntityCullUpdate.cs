using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>A view culled by its distance from the camera.</summary>
public interface IEntityCullUpdate
{
    bool GetIsCulled();

    /// <summary>Its place on the ground: world x and z.</summary>
    Vector2 GetPosition();

    void OnUpdateCulled(bool isCulled);
}
