namespace Engine.UI;

/// <summary>An outline around the text of the same object, so it reads over any background; its width is the larger of <see cref="Shadow.effectDistance"/>'s parts.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Outline : Shadow
{
    public Outline() => effectColor = new Color(0f, 0f, 0f, 0.9f);
}
#pragma warning restore IDE1006
