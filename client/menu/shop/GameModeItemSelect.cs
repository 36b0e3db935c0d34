using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>A small mode selector: its label, whether it is the chosen one, and what choosing it does.</summary>
public sealed class GameModeItemSelect : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public GameMode gameMode = GameMode.RANKED;
    public Text? Text;
    public bool IsActive;
    public Action<GameMode>? action;
#pragma warning restore IDE1006, CA1051

    public void OnSelect() => action?.Invoke(gameMode);
}
