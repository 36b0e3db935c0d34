using Engine;

namespace Client.Config.Hub;

/// <summary>On a fly-item template: the currency it shows and the colour of its amount text.</summary>
public sealed class CurrencyFlyItemConfig : MonoBehaviour
{
    public CurrencyType itemType;
    public Color txtColor = Color.white;
}
