using Client.Foundation.Core;
using Client.Menu.Home;
using Engine;

namespace Client.Composition;

/// <summary>
/// The root's answers only the menu and the battle can give: the shop tab, the notice strip, the top bar's currency
/// strip, and the battle buttons' click on the battle's sound desk.
/// </summary>
internal static class MenuServices
{
    public static void Fill(GameObject managers)
    {
        var services = (managers.GetComponent<ClientRoot>() ?? throw new InvalidOperationException("the run-long managers carry no ClientRoot: the cloud's install places it first")).Services;
        services.MoveToShop = pack =>
        {
            if (NewHomeScreen.Instance is { } home && home)
                home.MoveToShop(pack);
        };
        services.PushNoti = Client.Rewards.ConfirmMgr.Push;
        services.SetActiveTopBarCurrency = active =>
        {
            if (TopBarManager.IsAlive)
                TopBarManager.Instance.SetActiveTopBarCurrency(active);
        };
        // in battle the battle's sounds play it; on the battle end's screens, their own sound service
        services.PlayInGameSound = sound =>
        {
            if (Client.Battle.Presentation.Audio.InGameAudioController.IsAlive)
                Client.Battle.Presentation.Audio.InGameAudioController.Instance.PlayInterfaceSound(sound);
            else if (Engine.Object.FindObjectOfType<Client.BattleEnd.GameOverAudioManager>() is { } battleEnd)
                battleEnd.PlaySFXByType(sound);
        };
    }
}
