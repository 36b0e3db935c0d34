using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Engine;
using Simulation.Core;

namespace App.Demo;

/// <summary>
/// <c>--scene SkillGallery</c>: the game starts as usual and goes into a practice battle, where the followed hero casts
/// every roster skill in turn, one family after another, printing each cast with its frame.
/// </summary>
public static class SkillGalleryScene
{
    public const string Name = "SkillGallery";

    /// <summary>Names a folder for a picture of every cast (the run then quits after the last).</summary>
    public const string ShotFolderVariable = "KESTRIVANE_GALLERY_SHOTS";

    public static void Build(Scene scene)
    {
        var setup = MatchSetup.Load(GameRunner.ContentPath, InGameMode.TRY_HERO_SKILL_MODE, []);
        var plan = PlannedMatch.Prepare(setup, InGameMode.TRY_HERO_SKILL_MODE, 1, null, out var problem, out _)
            ?? throw new InvalidOperationException(problem);
        var entry = BattleEntry.Create(new BattleOrder(plan, InGameMode.TRY_HERO_SKILL_MODE, LocalPlay.Bot), Console.WriteLine);
        var caster = entry.gameObject.AddComponent<SkillGalleryCaster>();
        caster.Order.AddRange(SkillGalleryCaster.RosterOrder(plan.Database));
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate is { } views ? views.LiveViews : [];
        caster.ViewMade = name => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate?.PoolOf(EntityPrefabsListAsset.IdOf(name)) is not null;
        caster.Say = Console.WriteLine;
        caster.ShotFolder = Environment.GetEnvironmentVariable(ShotFolderVariable) is { Length: > 0 } folder ? folder : null;
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
    }
}
