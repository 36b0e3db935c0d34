using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Engine;

namespace App.Demo;

/// <summary>
/// A message dialog over a menu screen, in the player's language (the "language" preference, else the
/// system language): the gem-for-coins offer over the mode list.
/// </summary>
public static class DialogSample
{
    public const string SceneName = "DialogSample";

    public static void Build(Scene scene)
    {
        // The scene's composition root: the offline answers of the account, shop and network layers.
        ClientRoot.Install(SmallestServices.Make());
        new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();
        new GameObject("Screen").AddComponent<DialogSampleScreen>();
        if (!Templates.Contains(DialogView.TemplateName))
            DialogView.RegisterTemplate();
        Engine.Object.Instantiate(DialogView.TemplateName).AddComponent<DialogSampleOpener>();
    }
}
