namespace Client.Battle.Presentation.Environment;

/// <summary>The safe zones' mark on the minimap, which the safe-zone view keeps up to date whenever a circle changes.</summary>
public interface ISafezoneMarker
{
    void Setup(Engine.Vector3 position);

    void Active();

    void SetCurSafezonePosition(Engine.Vector3 position);

    void UpdateCurSafezoneRadius(float radius);

    void SetNextSafezonePosition(Engine.Vector3 position);

    void UpdateNextSafezoneRadius(float radius);
}
