using Client.Foundation.UI.Dialogs;
using Engine;

namespace App.Demo;

/// <summary>Opens the sample's dialog once the scene runs, and again whenever it is answered.</summary>
public sealed class DialogSampleOpener : MonoBehaviour
{
    protected override void Start() => Open();

    protected override void Update()
    {
        if (!DialogSystem.Instance.IsShown && DialogSystem.Instance.Alpha <= 0f)
            Open();
    }

    private static void Open() =>
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_011, "19").SetEvent(null, null);
}
