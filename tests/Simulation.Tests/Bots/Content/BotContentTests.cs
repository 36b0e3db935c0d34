/*
 * Checks the shipped bot content as data: links, brain set-ups and planning vocabularies. The
 * database is loaded once into a static field and read by the tests and by the theory's data
 * source. Link checking walks the assets by reflection, with CheckLinks visiting fields and
 * CheckValue judging a link or going one level deeper through CheckLinks. Planning checks run the
 * game's own planner and replay its plan through Reaches. Faults are mostly gathered in a list and
 * asserted at the end, so one run names them together.
 */
using System.Reflection;
using System.Text.Json;
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using SearchPlanner = Simulation.Bots.Planner;

namespace Simulation.Tests.Bots.Content;

/// <summary>Every bot file the game ships, read by the game's own loader, whatever vocabularies and set-ups it holds.</summary>
public sealed class BotContentTests
{
    private static readonly string BotFolder = Path.Combine(FixtureContent.ContentRoot, "sim", "bots");

    /// <summary>The goals the brains' goal chooser can give.</summary>
    private static readonly GOAPWorldState[] ChosenGoals =
    [
        GOAPWorldState.USE_SKILL_ATTACK, GOAPWorldState.RETREATE_STATE, GOAPWorldState.ATTACK_STATE, GOAPWorldState.COLLECT_SPECIAL_ITEM,
        GOAPWorldState.WP_ATTACK, GOAPWorldState.COLLECT_EXP, GOAPWorldState.COLLECT_STAR,
    ];

    /// <summary>
    /// Both must be reachable from the empty state in each vocabulary. They are also among
    /// ChosenGoals, so they are then tried from the other start states too.
    /// </summary>
    private static readonly GOAPWorldState[] FallbackGoals = [GOAPWorldState.ATTACK_STATE, GOAPWorldState.RETREATE_STATE];

    private static readonly AssetDB Db = FixtureContent.Load();

    /// <summary>
    /// Takes the guids from the raw JSON rather than from the database, so an entry the loader
    /// passed over raises an error naming its file instead of going unnoticed. A file without an
    /// "assets" array, or an entry without a guid, throws as well.
    /// </summary>
    private static List<AssetObject> BotAssets()
    {
        var assets = new List<AssetObject>();
        foreach (var file in Directory.GetFiles(BotFolder, "*.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.GetProperty("assets").EnumerateArray())
            {
                var guid = entry.GetProperty("guid").GetString()!;
                assets.Add(Db.FindAsset<AssetObject>(guid) ?? throw new Xunit.Sdk.XunitException($"{Path.GetFileName(file)}: {guid} was not loaded"));
            }
        }
        return assets;
    }

    [Fact]
    public void EveryLinkOfEveryBotAssetNamesAnAssetOfItsKind()
    {
        var broken = new List<string>();
        foreach (var asset in BotAssets())
            CheckLinks(asset, $"{asset.GetType().Name} \"{asset.Name}\"", broken, 0);
        // Game modes are not taken from the bot folder, so their link to a vocabulary is checked
        // apart. An empty link is allowed; a filled one must find a GOAPRoot.
        foreach (var mode in Db.FindAssets<BaseGameData>())
        {
            if (!mode.goapRootLink.IsEmpty && Db.FindAsset<GOAPRoot>(mode.goapRootLink.Guid) is null)
                broken.Add($"mode \"{mode.Name}\" goapRootLink {mode.goapRootLink.Guid}");
        }
        Assert.True(broken.Count == 0, string.Join("\n", broken));
        // Without these two checks, the tests that loop over roots or set-ups could pass by having
        // nothing to look at.
        Assert.NotEmpty(Db.FindAssets<GOAPRoot>());
        Assert.NotEmpty(Db.FindAssets<DataBot>());
    }

    [Fact]
    public void EverySetUpGivesEachRoleABrainAtEveryLevelItListsAndAlwaysAtLevelSeven()
    {
        foreach (var setup in Db.FindAssets<DataBot>())
        {
            Assert.Contains(setup.BotConfig, c => c.BotLv == Constant.BOT_FUZZY_LOGIC);
            foreach (var config in setup.BotConfig)
            {
                // Roles without a brain link are dropped first, so a missing brain shows up as a
                // missing role. The set must match exactly: a further role fails too, while a role
                // listed twice counts once.
                var roles = config.BotRoleConfig.Where(r => !r.BotBrainLogic.IsEmpty).Select(r => r.heroRole).ToHashSet();
                Assert.True(roles.SetEquals([HeroRole.TANKER, HeroRole.ASSASIN, HeroRole.MARKSMAN]), $"\"{setup.Name}\" level {config.BotLv}");
            }
        }
    }

    /// <summary>
    /// Hands out guids, so each vocabulary runs as its own case and a newly added root is picked up
    /// without changing the test.
    /// </summary>
    public static TheoryData<string> Vocabularies() => [.. Db.FindAssets<GOAPRoot>().Select(r => r.Guid)];

    /// <summary>
    /// A goal the vocabulary reaches from nothing is reached from every state its conditions test, so no flag strands a
    /// bot; a goal it never reaches falls back, from nothing, to attack or retreat, which it must reach.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vocabularies))]
    public void AVocabularyPlansEachChosenGoalFromEveryStateItsTasksReadOrFallsBackToAGoalItPlans(string rootGuid)
    {
        var root = Db.FindAsset<GOAPRoot>(rootGuid)!;
        var planner = new SearchPlanner(root.ResolvedTasks);
        foreach (var fallback in FallbackGoals)
            Assert.True(Reaches(planner, 0, fallback), $"\"{root.Name}\" cannot plan {fallback} from nothing");
        var stranded = new List<string>();
        // A goal that cannot be reached from state 0 is left out here rather than reported, since
        // the fallback goals checked above stand in for it.
        foreach (var goal in ChosenGoals.Where(g => Reaches(planner, 0, g)))
        {
            foreach (var start in StartStates(root))
            {
                if (!Reaches(planner, start, goal))
                    stranded.Add($"{(GOAPWorldState)start} -> {goal}");
            }
        }
        Assert.True(stranded.Count == 0, $"\"{root.Name}\": {string.Join(", ", stranded)}");
    }

    /// <summary>The empty state and each single flag the vocabulary's conditions test.</summary>
    private static IEnumerable<ulong> StartStates(GOAPRoot root)
    {
        // Joins the flags that conditions want set with those they want clear. If the tasks test
        // bits 0 and 3, the start states are 0, 1 and 8; flags found only in consequences add
        // none.
        var flags = root.ResolvedTasks.Aggregate(0UL, (all, t) => all | (ulong)t.Conditions.Positive | (ulong)t.Conditions.Negative);
        yield return 0;
        for (var bit = 0; bit < 64; bit++)
        {
            if ((flags & (1UL << bit)) != 0)
                yield return 1UL << bit;
        }
    }

    private static bool Reaches(SearchPlanner planner, ulong start, GOAPWorldState goal)
    {
        var wanted = new GOAPState { Positive = (ulong)goal };
        // This must come before the search, because an empty plan is read below as failure, though
        // a goal that already holds needs no steps.
        if (GOAPStates.IsSatisfiedBy(wanted, start))
            return true;
        planner.Search(start, (ulong)goal, 0, GOAPPlannerDirection.Forward);
        if (planner.Plan.Count == 0)
            return false;
        var state = start;
        // The plan holds its first step last, so it is replayed from the end. Each step sets its
        // flags and then clears others: from 1, setting 4 and clearing 1 gives 4. The goal is
        // tested on the state this produces, so a plan that misses it counts as not reached.
        for (var i = planner.Plan.Count - 1; i >= 0; i--)
            state = (state | (ulong)planner.Plan[i].Consequences.Positive) & ~(ulong)planner.Plan[i].Consequences.Negative;
        return GOAPStates.IsSatisfiedBy(wanted, state);
    }

    /// <summary>
    /// Looks at public instance fields, not properties, and goes through one-dimensional arrays
    /// element by element; arrays of higher rank are skipped. The asset itself is depth 0 and
    /// nothing below depth 4 is read, which also ends any cycle of objects.
    /// </summary>
    private static void CheckLinks(object holder, string where, List<string> broken, int depth)
    {
        if (depth > 4)
            return;
        foreach (var field in holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(holder);
            if (value is null)
                continue;
            if (value is Array { Rank: 1 } array)
            {
                for (var i = 0; i < array.Length; i++)
                    CheckValue(array.GetValue(i), $"{where}.{field.Name}[{i}]", broken, depth);
            }
            else if (value is not Array)
            {
                CheckValue(value, $"{where}.{field.Name}", broken, depth);
            }
        }
    }

    private static void CheckValue(object? value, string where, List<string> broken, int depth)
    {
        if (value is null)
            return;
        var type = value.GetType();
        // Recognises a link by its shape: a value type whose name ends in "Link" and which has a
        // Guid property. A link type named otherwise would go unchecked.
        if (type.IsValueType && type.Name.EndsWith("Link", StringComparison.Ordinal) && type.GetProperty("Guid") is { } guidProperty)
        {
            var guid = (string?)guidProperty.GetValue(value);
            // Cutting the four letters of "Link" leaves the name of the kind the target must have.
            // If neither assembly has a type of that name, kind is null and the target need only
            // exist.
            var kind = typeof(GOAPTask).Assembly.GetTypes().FirstOrDefault(t => t.Name == type.Name[..^4])
                ?? typeof(BaseGameData).Assembly.GetTypes().FirstOrDefault(t => t.Name == type.Name[..^4]);
            var target = string.IsNullOrEmpty(guid) ? null : Db.FindAsset<AssetObject>(guid);
            // An empty guid counts as "no link" and passes; a filled one fails when nothing is
            // found or the asset is of another kind.
            if (!string.IsNullOrEmpty(guid) && (target is null || (kind is not null && !kind.IsInstanceOfType(target))))
                broken.Add($"{where} {guid}");
            return;
        }
        // Goes into plain objects of the Simulation namespaces. Other assets are not entered, and
        // neither are structs that are not links.
        if (type.IsClass && type != typeof(string) && type.Namespace?.StartsWith("Simulation", StringComparison.Ordinal) == true && value is not AssetObject)
            CheckLinks(value, where, broken, depth + 1);
    }
}
