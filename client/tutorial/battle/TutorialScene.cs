using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.MatchBuilding;
using Client.Foundation.Localisation;
using Client.MatchMaking;
using Client.PlayerData.Accounts;
using Client.Startup;
using Client.Tutorial.Hints;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>
/// The "Tutorial" scene: a star match on the device where the local hero meets enemies that stand still (their seats
/// are players without input), the battle's own controls, and the tutorial's hint objects over them.
/// </summary>
public static class TutorialScene
{
    public const InGameMode Mode = InGameMode.TEAM_COLLECT_STAR;
    public const int Seed = 1;

    /// <summary>The first skill the lesson teaches: one that hits what it is aimed at.</summary>
    public const SkillType LessonSkill = SkillType.GRAPE_SHOT;

    /// <summary>Star positions: ground offsets from the hero's spawn, along the screen's right and up.</summary>
    public static readonly (float Right, float Up)[] StarOffsets = [(-1f, 0f), (-2f, 0f), (-2f, 2f), (-2f, 4f)];

    /// <summary>Enemy targets 1 to 9: offsets from the hero's spawn, in front of the end of the star trail.</summary>
    public static readonly (float Right, float Up)[] EnemyOffsets =
    [
        (-2.5f, 8.5f), (-1f, 9f), (-2.5f, 9f), (0.5f, 8.5f), (-2f, 9.8f), (-1.5f, 9f), (0f, 9f), (-3f, 9.3f), (-2f, 9.3f),
    ];

    /// <summary>The tutorial's match: the offline room's star match with every seat but the local one a player standing still.</summary>
    public static BattleOrder? Match(string contentPath, Action<string> problem)
    {
        try
        {
            var setup = MatchSetup.Load(contentPath, Mode, new List<Lockstep.Maps.MapFormatException>());
            if (PlannedMatch.Prepare(setup, Mode, Seed, null, out var why, out _, levelOf: _ => BotLevel.TUTORIAL) is not { } plan)
            {
                problem("the tutorial's match could not be built: " + why);
                return null;
            }
            var seats = (plan.Config.players ?? []).Concat(plan.Config.bots ?? []).OrderBy(s => s.index).ToArray();
            foreach (var seat in seats)
            {
                seat.isBot = false;
                // the player meets these heroes by their names, not by seat numbers
                seat.PlayerName = HeroName(seat.heroType);
            }
            seats[0].skillType1 = LessonSkill;
            if (Client.PlayerData.State.ApplicationUser.IsAlive && Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.playerName is { Length: > 0 } name)
                seats[0].PlayerName = name;
            plan.Config.players = seats;
            plan.Config.countPlayer = (byte)seats.Length;
            plan.Config.bots = [];
            plan.Config.countBot = 0;
            return new BattleOrder(plan, Mode, LocalPlay.Person) { LocalSeat = seats[0].index };
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or Lockstep.Maps.MapFormatException)
        {
            problem("the tutorial's match could not be built: " + e.Message);
            return null;
        }
    }

    private static string HeroName(HeroType hero) =>
        LocalizationMgr.IsAlive ? LocalizeVubMgr.GetWork(Client.Config.Catalogue.CatalogueTexts.HeroNameKey(hero)) : hero.ToString();

    /// <summary>Builds the tutorial over the battle; false without a match (the stand-in then ends the opening).</summary>
    public static bool Build(Scene scene, BattleSlot battles, string contentPath, Action<string> say)
    {
        if (Match(contentPath, Debug.LogError) is not { } order)
            return false;
        var match = BattleRoad.Enter(order, battles, say);
        var end = new TutorialEnd();
        var battle = end.Battle = BattleScene.Build(scene, battles, match, end);
        // the tutorial shows its map itself: the battle start leaves the opening tutorial's map to it
        if (NewGameController.IsAlive)
            SimGameManager.ShowMap(NewGameController.Instance.MapObj);
        // The tutorial's load is done once its scene is built; a new player is greeted as one.
        if (DataOfflineManager.IsAlive && DataOfflineManager.Instance.TutorialCurrentStep() == 0)
            DataOfflineManager.Instance.DoneTutorialStep(StepTutorial.STEP_0_DONE_LOAD_TUTORIAL);
        var go = new GameObject("TutorialController");
        var list = go.AddComponent<ListGameObjectTutorial>();
        var arrow = GroundMarks.Arrow(go, "TutorialArrow");
        list.arrowPoint = GroundMarks.Ring(go.transform, "TutorialStarMark");
        var controller = go.AddComponent<TutorialController>();
        controller.Battle = battle;
        controller.listGameobjectTutorial = list;
        controller.targetGetArrow = arrow;
        controller.Say = text => say($"{text} at frame {Time.frameCount}");
        // The match clock stops as soon as play starts: the lesson takes as long as the player needs.
        controller.timeUpdate = 1f;
        controller.PlaceTargets = spawn => PlaceTargets(list, spawn);
        controller.LogDoneTutorial = (tutorial, part) =>
        {
            say($"tutorial part {tutorial}.{part} done");
            if (Client.PlayerData.State.ApplicationUser.IsAlive)
                Client.PlayerData.State.ApplicationUser.Instance.Context.Reports.LogDoneTutorial(tutorial, part);
        };
        TutorialHints.Build(controller, list);
        return true;
    }

    /// <summary>Places the star positions and enemy targets around the hero's spawn, on the screen's axes.</summary>
    public static void PlaceTargets(ListGameObjectTutorial list, Vector3 spawn)
    {
        var right = BattleCamera.ScreenToGround(new Vector2(1f, 0f));
        var up = BattleCamera.ScreenToGround(new Vector2(0f, 1f));
        Vector3 At((float R, float U) o) => new(spawn.x + right.x * o.R + up.x * o.U, 0f, spawn.z + right.y * o.R + up.y * o.U);
        list.listStarPos.Clear();
        list.listStarPos.AddRange(StarOffsets.Select(At));
        list.listTagetEnemy.Clear();
        list.listTagetEnemy.AddRange(EnemyOffsets.Select(At));
    }
}

/// <summary>The tutorial match's game over: the match stops and the tutorial counts as played (the account then holds step 4).</summary>
public sealed class TutorialEnd : IBattleEndHandOff
{
    /// <summary>The tutorial's battle, whose runner stops at its game over.</summary>
    public BattleContext? Battle { get; set; }

    public void Begin(BattleMatch match, Frame? final)
    {
        Battle?.Shutdown();
        if (DataOfflineManager.IsAlive)
            DataOfflineManager.Instance.DoneTutorialStep(StepTutorial.STEP_3_RECIEVE_PIG_TUTORIAL);
    }
}
