namespace Engine;

/// <summary>A backend that reaches the system clipboard.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
