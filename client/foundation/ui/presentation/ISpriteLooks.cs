using Engine;

namespace Client.Foundation.UI.Presentation;

/// <summary>What the presentation helpers read of the menu sprite table; the configuration hub's table answers it.</summary>
public interface ISpriteLooks
{
    /// <summary>The material that greys out a locked feature.</summary>
    Material? disableMat { get; }

    Sprite? GetCardBG(int rare);
}
