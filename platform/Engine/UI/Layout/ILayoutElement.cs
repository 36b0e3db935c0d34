namespace Engine.UI;

/// <summary>What a layout asks of an element: its minimum, preferred and flexible sizes (a negative flexible size means none).</summary>
#pragma warning disable IDE1006 // engine API names
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    /// <summary>Among several elements on one object, the highest priority's values win.</summary>
    int layoutPriority { get; }
}
#pragma warning restore IDE1006
