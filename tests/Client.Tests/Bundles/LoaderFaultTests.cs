/*
 * Drives the asset bundle loaders into awkward cases, such as repeated requests, empty lists,
 * missing slots and a throwing unload step, and checks that callbacks still come and flags still
 * settle. The tests at the top work on a single loader component, with PlaceBundleManager
 * supplying a bare manager where bundles are really opened. Those near the end need the whole game
 * started, so they call StartRoad.LoadToMenu first and then use AssetBundleManager.Instance. Loads
 * answer over frames, so the order of a call, a Host step and the check is part of what is tested.
 */
using Client.Bundles;
using Client.Bundles.Loaders;
using Client.Config.Modes;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;

namespace Client.Tests.Bundles;

public sealed class LoaderFaultTests : StartupTest
{
    // The loads read the bundle folder from the live bundle manager, as in the game; its own start is not wanted here.
    private void PlaceBundleManager()
    {
        var manager = new GameObject("bundles").AddComponent<AssetBundleManager>();
        // Disabled before any frame runs; the folder is then set by hand, since the loads take it
        // from the manager's context.
        manager.enabled = false;
        manager.Context.Folder = BundleFolder;
    }

    [Fact]
    public void ASecondRequestOfOnePathIsRefusedAndStillAnswered()
    {
        PlaceBundleManager();
        var answers = new List<AssetBundle?>();
        AssetBundleManager.LoadAssetBundleAsync("loginscene", "loginscene", (b, _) => answers.Add(b));

        // Made before any frame has passed, so the first request for the same path is still
        // pending.
        var second = AssetBundleManager.LoadAssetBundleAsync("loginscene", "loginscene", (b, _) => answers.Add(b));
        Host.Step();

        Assert.False(second);
        Assert.Equal(2, answers.Count);
        // The refused request is answered with null ahead of the real bundle. A caller that counts
        // answers therefore gets one for each request, and must accept null.
        Assert.Null(answers[0]);
        Assert.NotNull(answers[1]);
        Assert.True(Host.Log.Contains("was call to load 2nd time"));
    }

    [Fact]
    public void AHeaderLoadOfNothingAnswersAtOnceAndOnlyOnce()
    {
        var loader = new GameObject("l").AddComponent<HeroAndSkinAssetBundleLoader>();
        var calls = 0;

        // No frame is run and no bundle manager is placed, so the callback has to come from within
        // the call itself.
        loader.LoadAllAssetBundleHeader(() => calls++);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void AHeaderLoadWithARefusedBundleAnswersOnceAfterTheLast()
    {
        PlaceBundleManager();
        var loader = new GameObject("l").AddComponent<BulletAssetBundleLoader>();
        loader.Path = "";
        // Two of the three entries name the same bundle, so one request is refused. The loader
        // must still count that answer, or its callback would never come; two different bundles
        // end up in the list.
        loader.listPathType = [new BulletPrefabPath { assetBundleName = "loginscene", heroType = HeroType.REDEMPTION_0a, listBullet = [] },
                               new BulletPrefabPath { assetBundleName = "loginscene", heroType = HeroType.BIG_PAPA_4a, listBullet = [] },
                               new BulletPrefabPath { assetBundleName = "battleend_scene", heroType = (HeroType)1, listBullet = [] }];
        var calls = 0;

        loader.LoadAllAssetBundleHeader(() => calls++);
        Host.RunFrames(3);

        Assert.Equal(1, calls);
        Assert.Equal(2, loader.listShareBundleLoaded.Count);
    }

    [Fact]
    public void TheSkillKeyHashesLikeItsEquality()
    {
        var a = new SkillAssetBundleKeyType((SkillType)4, true, 2);
        var b = new SkillAssetBundleKeyType((SkillType)4, true, 2);

        // A hash set looks by hash before it compares, so equal keys with different hashes would
        // not be found. The two keys are built separately to test values, not references.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Contains(b, new HashSet<SkillAssetBundleKeyType> { a });
    }

    [Fact]
    public void TheEnemyBulletsAreFiledWhenTheirNamesEqualTheAllies()
    {
        var loader = new GameObject("l").AddComponent<BulletAssetBundleLoader>();
        loader.listPathType = [new BulletPrefabPath { heroType = HeroType.REDEMPTION_0a, listBullet =
            [new BulletIdType { listAllyPrefabName = ["shot"], listEnemyPrefabName = ["shot"] }] }];

        // The allies go first, so "shot" is already known when the enemy side loads. The enemy
        // bullet must still get its own entry, under the key whose ally flag is false.
        loader.LoadBulletBundle(HeroType.REDEMPTION_0a, true, 0);
        loader.LoadBulletBundle(HeroType.REDEMPTION_0a, false, 0);

        Assert.True(loader.listAssetGameObjectLoaded.ContainsKey(new BulletKey(HeroType.REDEMPTION_0a, false, 0, 0)));
    }

    [Fact]
    public void ASoundLoadBeforeTheSoundBundleOpensIsBuiltLater()
    {
        PlaceBundleManager();
        var loader = new GameObject("s").AddComponent<SkillSoundAssetBundleLoader>();
        loader.arrSoundSkill = [new SoundAssetType { skillType = (SkillType)4, soundType = [new SoundType { stepskill = StepSkill.BOOT_TIME }] }];

        // This call comes before LoadHeader, so there is no sound to build. The skill must not be
        // marked as loaded, because that mark would make the later call skip it.
        loader.LoadSkillSound((SkillType)4);
        Assert.DoesNotContain((SkillType)4, loader.listLoadedSkillSound);
        loader.LoadHeader(null);
        Host.Step();
        loader.LoadSkillSound((SkillType)4);

        Assert.Single(loader.dicSoundMulti[(SkillType)4]);
    }

    /// <summary>
    /// In the second row the maps are for GOLD and SILVER only, so a request for RECRUIT matches
    /// neither and gets the first in list order.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "first")]
    public void AModeWithoutMapsHasNoMapAndOneWithoutARecruitMapTakesItsFirst(bool empty, string expected)
    {
        var record = new MapKeyByIngameMode { InGameMode = InGameMode.KING };
        if (!empty)
            record.listMapPath = [new MapKeyType(ArenaType.GOLD, "first"), new MapKeyType(ArenaType.SILVER, "second")];

        Assert.Equal(expected, MapPrefabAssetBundleLoader.MapName([record], InGameMode.KING, ArenaType.RECRUIT));
    }

    [Fact]
    public void TheMenuModelFallbackStopsAfterOneLevel()
    {
        var loader = new GameObject("m").AddComponent<MenuModelAssetBundleLoader>();

        // The loader holds no models, so neither the skin nor its fallback can be found. A
        // fallback that kept calling itself would overflow the stack and end the whole test run.
        Assert.Null(loader.GetHeroSkinModel(HeroType.BIG_PAPA_4a, 3));
    }

    [Fact]
    public void AnEmptyTutorialTemplateListStillLoadsTheTutorialScene()
    {
        StartRoad.LoadToMenu(this);
        var tutorial = AssetBundleManager.Instance.tutorialLoader!;
        // With no prefab names there is no prefab answer to wait for, yet the prefab step must
        // still report itself done, as the first check below requires.
        tutorial.prefabNameConfig = [];

        tutorial.DoLoadAssetbundleToturial();
        Host.RunUntil(() => tutorial.DoneLoadSceneTutorial, 120);

        Assert.True(tutorial.DoneLoadPrefabCore);
        Assert.True(tutorial.DoneLoadSceneTutorial);
    }

    [Fact]
    public void ASecondMenuTutorialLoadReplacesTheHelpBundle()
    {
        StartRoad.LoadToMenu(this);
        var tutorial = AssetBundleManager.Instance.tutorialLoader!;

        // No frame runs between the two calls or before the check, so the slot has to be filled
        // again by the time the second call returns.
        tutorial.DoLoadAssetbundleToturialMenu();
        tutorial.DoLoadAssetbundleToturialMenu();

        Assert.True(AssetBundleManager.Instance.IsSlotFilled(ASSETBUNDLE_TYPE.INGAME_BATTLE_HELP_TUTORIAL));
    }

    [Fact]
    public void AFailingUnloadStepStillClearsTheUnloadingFlag()
    {
        StartRoad.LoadToMenu(this);
        var manager = AssetBundleManager.Instance;
        // The exception is thrown from inside the unload. Without clean-up on failure
        // isUnloadingAssetBundle would stay true, so the check looks at the flag two frames later.
        Scenes.Bundles.DespawnWorldGameOver = () => throw new InvalidOperationException("broken world");

        manager.UnloadAllAssetBundle();
        Host.RunFrames(2);

        Assert.False(manager.isUnloadingAssetBundle);
    }

    [Fact]
    public void AMissingMenuSpriteSlotGivesNoneInsteadOfThrowing()
    {
        StartRoad.LoadToMenu(this);
        // Empties only the sprite slot of a started game, so the lookup meets a live manager
        // without its bundle: it returns null and logs the slot's name.
        AssetBundleManager.Instance.UnloadSlot(ASSETBUNDLE_TYPE.MENU_SPRITE);

        Assert.Null(AssetBundleManager.Instance.GetMenuSprite("coin"));
        Assert.True(Host.Log.Contains("MENU_SPRITE is not loaded"));
    }

    /// <summary>
    /// Opens the inherited RunToMenu to StartRoad, which is not derived from the fixture.
    /// </summary>
    internal bool Menu() => RunToMenu();
}

internal static class StartRoad
{
    /// <summary>
    /// Loads the logo scene and runs the start-up to the menu. It asserts the arrival, so a broken
    /// start fails here and not in a later check.
    /// </summary>
    public static void LoadToMenu(LoaderFaultTests test)
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(test.Menu());
    }
}
