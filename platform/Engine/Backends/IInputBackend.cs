namespace Engine;

/// <summary>Fills the raw input of a frame: keys held, pointer, buttons, wheel and typed text.</summary>
public interface IInputBackend
{
    void Poll(InputFrame frame);
}
