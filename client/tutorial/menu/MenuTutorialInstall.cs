using Client.Startup;
using Client.Tutorial.Rewards;
using Client.PlayerData.Accounts;
using Engine;

namespace Client.Tutorial.Menu;

/// <summary>
/// The menu tutorials' place in the running game: the first menu after the scripted battle shows the tutorial
/// pinata, and its close creates the skill tutorial from the tutorial bundle's "MenuTutorial" template; a bought
/// event pack's reveal starts a due cosmetics tutorial.
/// </summary>
public static class MenuTutorialInstall
{
    public const string TemplateName = "MenuTutorial";

    public static void Wire(StartupScenes scenes)
    {
        if (!Templates.Contains(TemplateName))
            Templates.Register(TemplateName, root => root.AddComponent<MenuTutorialStarter>());
        // a bought special event pack's reveal starts a due cosmetics tutorial when it closes
        Client.Rewards.POpenCard.RevealClosed = source =>
        {
            if (source == Client.Menu.Shop.Events.PUEventDeals.PackSource)
                MenuOpenProfileUserTutorial.OnRewardClosed(ProfileTutorialStart.EventPack);
        };
        var home = scenes.MenuHome;
        scenes.MenuHome = root =>
        {
            scenes.Rewards.ShowPinataThenPigBox = POpenPinataTutorial.ShowThenPinata;
            home(root);
        };
    }
}

/// <summary>The skill tutorial's start: markers on the real screens' controls, then the tutorial over them.</summary>
public sealed class MenuTutorialStarter : MonoBehaviour
{
    public MenuTutorialController? Tutorial { get; private set; }

    // Built with the instance, so whoever makes it can set up the tutorial's canvas before it shows.
    protected override void Awake()
    {
        // taught once: a start before the first battle (a restart, a language change) does not teach it again
        if (Passed())
            return;
        Tutorial = MenuTutorialController.Build<MenuTutorialController>("SkillTutorial", transform);
        // The collection builds its screens when first opened: the markers follow them onto controls made later.
        Tutorial.Markers = () =>
        {
            SkillTutorialMarkers.Place();
            return FindObjectsOfType<StepKeyComponent>(true);
        };
        Tutorial.Finished = SavePassed;
    }

    protected override void Start()
    {
        if (Tutorial is null)
        {
            Destroy(gameObject);
            return;
        }
        Tutorial.gameObject.SetActive(true);
    }

    /// <summary>Whether the skill tutorial ran to its end before, in the legacy store.</summary>
    public static bool Passed() => UserDataFakeManager.IsAlive && UserDataFakeManager.Instance.DataModel is { isPassMenuSkillTutorial: true };

    private static void SavePassed()
    {
        if (!UserDataFakeManager.IsAlive || UserDataFakeManager.Instance.DataModel is not { } model)
            return;
        model.isPassMenuSkillTutorial = true;
        UserDataFakeManager.Instance.Save();
    }
}

/// <summary>Where the skill tutorial's steps sit on the collection: its step markers, put on the controls by their names.</summary>
public static class SkillTutorialMarkers
{
    /// <summary>Step, the control's object name, and whether the marker highlights the control's parent (the whole panel).</summary>
    public static readonly IReadOnlyList<(int Step, string Name, bool Parent)> Places =
    [
        (2, MenuTutorialController.SkillSlotPrefix + "0", true),
        (3, "SkillChoice", false),
        (4, "SkillChoiceSelect", false),
        (6, "HeroSelect", false),
    ];

    public static void Place()
    {
        var all = Object.FindObjectsOfType<Engine.UI.RectTransform>(true).Cast<Transform>().Concat(Object.FindObjectsOfType<Transform>(true)).ToList();
        foreach (var (step, name, parent) in Places)
        {
            // The hero and skill tabs each build a collection screen: the marker goes to the control shown now.
            var named = all.Where(t => t.name == name).Distinct().Select(t => parent && t.parent is { } p ? p.gameObject : t.gameObject).ToList();
            if (named.Count == 0)
                continue;
            var target = named.FirstOrDefault(g => g.activeInHierarchy) ?? named[0];
            foreach (var other in named.Where(g => g != target))
            {
                foreach (var stale in other.GetComponents<StepKeyComponent>().Where(m => m.step == step))
                    Object.Destroy(stale);
            }
            if (!target.GetComponents<StepKeyComponent>().Any(m => m.step == step))
                StepKeyComponent.Mark(target, step);
        }
    }
}
