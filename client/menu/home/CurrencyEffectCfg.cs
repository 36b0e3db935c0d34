using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>A temporary counter: its root (also where the items land), its number, the part that jiggles and its fade.</summary>
public class CurrencyEffectCfg
{
    public GameObject objRoot = null!;
    public Text txtVal = null!;
    public Transform anim = null!;
    public CanvasGroup canvasGroup = null!;
    public SparkleEffect sparkleEffectPool = null!;
}

/// <summary>The temporary experience counter: a counter with its fill bar and the player's level.</summary>
public sealed class ExpEffectCfg : CurrencyEffectCfg
{
    public Image imgProcess = null!;
    public Text txtPlayerLevel = null!;
}
