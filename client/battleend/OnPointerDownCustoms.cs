using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>A tap handler: a tap on the object (or a child without a handler of its own) runs <see cref="OnPointerClickCustom"/>.</summary>
public class OnPointerDownCustoms : MonoBehaviour, IPointerClickHandler
{
    /// <summary>Told of every tap the base handler takes, with the pointer's position.</summary>
    public event Action<Vector2>? onPointerClick;

    public void OnPointerClick(PointerEventData eventData) => OnPointerClickCustom(eventData.position);

    public virtual void OnPointerClickCustom(Vector2 position) => onPointerClick?.Invoke(position);
}
