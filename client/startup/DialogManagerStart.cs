using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI;
using Engine;

namespace Client.Startup;

/// <summary>The start-game "DialogManager": the texts of the player's language and the message dialog, under the loading screen.</summary>
public sealed class DialogManagerStart : MonoBehaviour
{
    protected override void Awake()
    {
        if (!LocalizationMgr.IsAlive)
            gameObject.AddComponent<LocalizationMgr>();
        if (!DialogSystem.IsAlive)
            Instantiate(DialogView.TemplateName, transform);
    }
}
