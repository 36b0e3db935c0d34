using Engine;
using Engine.UI;

namespace Client.Tutorial.Hints;

/// <summary>
/// A hand marker of the lessons: a gold tag with a pointing hand and its word ("Drag", "Click", "Upgrade"), laid on
/// the control it points at, so the tag never covers a neighbour's caption. The caller hides it until a hint shows it.
/// </summary>
public static class HandTag
{
    public static readonly Color Gold = new(1f, 0.85f, 0.35f, 0.95f);
    public static readonly Vector2 Size = new(200f, 64f);
    public const float HandSide = 56f;

    /// <summary>The tag on <paramref name="parent"/>, its hand picture the object "Hand" and its word "Text".</summary>
    public static Image Build(Transform parent, string name, string word, Vector2 offset)
    {
        var tag = UiFactory.Panel(parent, name, Size, Gold, 32f, offset);
        tag.raycastTarget = false;
        var hand = Foundation.Atlas.Icons.Icon(tag.transform, "Hand", "ui:HAND", HandSide, new Vector2(-Size.x / 2f + HandSide / 2f + 8f, 0f));
        hand.raycastTarget = false;
        var label = UiFactory.Label(tag.transform, "Text", word, 30, Size, alignment: TextAnchor.MiddleCenter);
        UiFactory.Fill(label.rectTransform);
        // the word takes the room right of the hand
        label.rectTransform.offsetMin = new Vector2(HandSide + 8f, 0f);
        return tag;
    }
}
