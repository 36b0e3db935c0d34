namespace Client.Foundation.UI.Screens;

/// <summary>Something the screen manager turns every frame (menu models on display).</summary>
public interface IRotationObject
{
    void DoUpdate();
}
