using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>The cancel button: a touch on it cancels the aimed or running skill at the next poll.</summary>
public sealed class CancelJoyStick : MonoBehaviour, IPointerDownHandler
{
    public MyPlayerControl? myControll;

    public void OnPointerDown(PointerEventData eventData) => myControll?.CancelSkill();
}
