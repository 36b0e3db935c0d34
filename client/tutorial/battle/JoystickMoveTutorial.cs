using Engine;
using Engine.UI;

namespace Client.Tutorial.Battle;

/// <summary>
/// The tutorial's move stick: beside the press and release of the move stick on the same object, its drag hand hides
/// while the stick is held and shows again when it is let go, so a player who stops moving is shown the stick again.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class JoystickMoveTutorial : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The drag hand on the stick.</summary>
    public GameObject? effectHandDrag;

    public void OnPointerDown(PointerEventData eventData) => effectHandDrag?.SetActive(false);

    public void OnPointerUp(PointerEventData eventData) => effectHandDrag?.SetActive(true);
}
#pragma warning restore IDE1006
