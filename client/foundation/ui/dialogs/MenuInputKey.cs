using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Dialogs;

/// <summary>Runs its action on every back-key press, whatever is open.</summary>
public sealed class MenuInputKey : MonoSingleton<MenuInputKey>
{
    public Action? onClickReturnEvent { get; set; }

    protected override void Update()
    {
        if (Input.GetKeyDown(Utils.BackKey))
            onClickReturnEvent?.Invoke();
    }
}
