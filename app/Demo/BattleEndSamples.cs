/*
 * Offers a table of named scenes, each building one battle-end or reward screen on made-up data.
 * Each entry runs through Begin, directly or by way of Session, which installs the client
 * services, the localisation object and a sample player before the screen is made. Session also
 * supplies a finished battle from SampleSession. Screens that need steps after creation are
 * wrapped in small private components, which receive their data in fields and show it in Start.
 * Fixed quantities, names and random seeds keep the scenes repeatable.
 */
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.BattleEnd;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
using Client.Rewards;
using Engine;
using Simulation.Core;

namespace App.Demo;

/// <summary>
/// The battle end's screens on sample data, in the player's language: the result of a won star battle, its reward
/// screen at the end of its effects, a card reveal, a battle box bursting open and a pinata waiting for its smash.
/// </summary>
public static class BattleEndSamples
{
    public const string Result = "ResultSample", Reward = "RewardSample", Reveal = "CardRevealSample", Box = "BoxSample", Pinata = "PinataSample";
    public const string Spin = "SkinSpinSample", Wheel = "LuckyWheelSample";
    public const string Details = "PlayerDetailsSample", Collect = "CollectItemSample", BoxContent = "BoxContentSample";

    /// <summary>
    /// The session entries assign the component's field after AddComponent has returned, which is
    /// why those components read it in Start and no earlier. The pinata and the skin spin get a
    /// generator seeded with 1, so their draws come out in the same sequence on each run.
    /// </summary>
    public static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (Result, _ => Session(s => new GameObject("GameOverManager").AddComponent<SampleResult>().session = s)),
        (Reward, _ => Session(s => new GameObject("RewardScreen").AddComponent<SampleReward>().session = s)),
        (Reveal, _ => Begin(() => POpenCard.Create().SetData([new ItemCollectModel(TypeItemInGame.HERO_CARD, 1, 12, Rare.EPIC), new ItemCollectModel(TypeItemInGame.COIN, 0, 250, Rare.NONE)], "GiftCode", isFake: true))),
        (Box, _ => Begin(() => new GameObject("SampleBox").AddComponent<SampleBox>())),
        (Pinata, _ => Begin(() => OBOpenPigBox.Create(random: new Random(1)).SetData([new ItemCollectModel(TypeItemInGame.COIN, 0, 80, Rare.NONE)], 12, isFakeBox: true))),
        (Spin, _ => Begin(() => PULuckySkin.Create(SamplePack(), new Random(1)))),
        (Details, _ => Session(s => new GameObject("GameOverManager").AddComponent<SampleResult>().details = s)),
        (Collect, _ => Begin(() => PCollectItemView.Show(SampleTiers(), openContent: (_, _, _) => BoxItems))),
        (BoxContent, _ => Begin(() => new GameObject("SampleBox").AddComponent<SampleBoxContent>())),
        (Wheel, _ => Begin(() => PULuckySpin.Create(
            [new("coin", 0, 500), new("hero", 3, 10), new("ticket", 0, 2), new("skill", 5, 8), new("coin", 0, 1500), new("skinCard", 0, 1), new("hero", 7, 25), new("ticket", 0, 5)], 30))),
    ];

    /// <summary>Six skins of three rarities at 10 gems or 3 skin cards a spin.</summary>
    private static Client.PlayerData.Records.DTNewSkinPackModel SamplePack() => new()
    {
        isActive = 1, priceGem = 10, priceSkinCards = 3,
        arrayItem = [.. new[] { 402, 802, 1202, 1301, 1801, 500 }.Select((id, i) => new Client.PlayerData.Records.DTSkinModel { skinId = id, gemPrice = 10 + 10 * (i % 3), rarity = 1 + i % 3 })],
    };

    /// <summary>What the sample boxes hold: coins, gems and two cards.</summary>
    private static ItemCollectModel[] BoxItems =>
    [
        new(TypeItemInGame.COIN, 0, 1500, Rare.NONE), new(TypeItemInGame.GEM, 0, 12, Rare.NONE),
        new(TypeItemInGame.HERO_CARD, 3, 8, Rare.EPIC), new(TypeItemInGame.SKILL_CARD, 5, 20, Rare.COMMON),
    ];

    /// <summary>Six season tiers, the first a golden battle box.</summary>
    private static Client.Config.Content.DTTierItemModel[] SampleTiers() =>
    [
        .. new (TypeItemInGame Type, int Id, int Quantity, int Rare)[]
        {
            (TypeItemInGame.BATTLE_BOX, (int)BoxType.GOLDEN_BOX, 1, 2), (TypeItemInGame.COIN, 0, 1500, 0), (TypeItemInGame.GEM, 0, 20, 0),
            (TypeItemInGame.HERO_CARD, 3, 10, 1), (TypeItemInGame.PIGG_BOX, 1, 1, 1), (TypeItemInGame.TICKET, 0, 5, 0),
        }.Select((t, i) => new Client.Config.Content.DTTierItemModel
        {
            key = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_0_1", typeId = (int)t.Type, itemId = t.Id, quantity = t.Quantity, rareId = t.Rare, canCollected = true,
        }),
    ];

    /// <summary>
    /// The order matters: the services are installed first, the player is loaded over them, and the
    /// screen is built last, when what it may look up is in place. A new scene should pass its
    /// construction in as the action and not create anything beforehand.
    /// </summary>
    private static void Begin(Action build)
    {
        ClientRoot.Install(SmallestServices.Make());
        new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();
        SamplePlayer();
        build();
    }

    /// <summary>
    /// A level-1 player holding a locked card of every hero and skill of the shipped tables, over the player data's
    /// quiet answers: the boxes and cards credit him as they would a new player.
    /// </summary>
    private static void SamplePlayer()
    {
        var tables = Client.Startup.StartupPlayerData.LoadTables(Path.Combine(EngineHost.Current.ContentPath, "tables"));
        var user = Client.PlayerData.State.ApplicationUser.Instance;
        // The context carries the tables, so it is set before any player, skill or hero data is
        // loaded into the user.
        user.Context = Client.PlayerData.SmallestPlayerData.Answer(
            new Client.PlayerData.PlayerDataContext { Tables = new Client.PlayerData.Tables.ConfigPlayerTables(tables) });
        // Hero configs ask two questions through callbacks, and both are filled in here. The game
        // mode is always NONE. A skill card counts as usable only if the user has a model for it
        // and that model allows use; a missing card answers false. The lookup runs when asked, so
        // it sees the skills added further down.
        foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
        {
            hero.CurrentGameMode = () => GameMode.NONE;
            hero.IsSkillCardUsable = skill => user.GetSkillCardModel(skill) is { } card && card.CanUsing();
        }
        user.MainPlayer.LoadData(new Client.PlayerData.Accounts.MainDataFake { level = 1, playerName = "Nadia" });
        user.AddSkillsData([]);
        user.AddHeroesData([]);
    }

    /// <summary>
    /// The session is made inside the action, so it too is created after Begin has set up the
    /// services and the player.
    /// </summary>
    private static void Session(Action<BattleEndSession> show) => Begin(() => show(SampleSession()));

    /// <summary>A won 3-against-3 star battle, 9 to 3, with a battle-key boost.</summary>
    public static BattleEndSession SampleSession()
    {
        // The totals agree with the players made below: three blue players with 3 stars each make
        // 9, three red ones with 1 each make 3. Change the stars and these two lines together.
        var store = new BaseScoreMode { mode = InGameMode.TEAM_COLLECT_STAR };
        store.teamScores[TeamId.BLUE] = 9;
        store.teamScores[TeamId.RED] = 3;
        string[] names = ["Nadia", "Tobek", "Ilse", "Rurik", "Sefa", "Marro"];
        for (var i = 0; i < 6; i++)
        {
            // The index drives every figure, so the rows differ without a table. Player 0 is the
            // main player, blue, with 6 kills, no deaths and no assists; player 4 is red, hero
            // type 12, with 2 kills, 1 death and 8 % 5 = 3 assists. The hero types run 0, 3, 6, 9,
            // 12, 15, so none repeats.
            var p = new PlayerScoreModel
            {
                playerName = names[i], heroType = (HeroType)(i * 3 % 20), teamId = i < 3 ? TeamId.BLUE : TeamId.RED, isMain = i == 0, isTeamWithMain = i < 3,
                killCount = 6 - i, deadCount = i % 3, assistCount = (i * 2) % 5, TotalStar = i < 3 ? 3 : 1, totalScoreFinish = i < 3 ? 3 : 1, levelCur = 5,
            };
            if (i == 0)
                p.collections.Add(Client.Foundation.UI.Presentation.ECollection.MVP);
            if (i == 4)
                p.collections.Add(Client.Foundation.UI.Presentation.ECollection.ROCKSTAR);
            store.listScore.Add(p);
        }
        // The result and team repeat what the scores say, blue winning; nothing here derives one
        // from the other, so they have to be kept in step by hand.
        var data = new GameOverData { Result = BattleEndResult.WIN, TeamId = TeamId.BLUE, BaseScoreMode = store };
        var record = RewardBattleEnd.Of(InGameMode.TEAM_COLLECT_STAR, 1, 0, 1, new Client.Config.Modes.GameModeRewardConfigs(), null, false);
        return new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, record);
    }

    /// <summary>
    /// Serves two scenes, each of which sets one of the two fields: session shows the result alone,
    /// details shows the same result and then opens a player's card over it.
    /// </summary>
    private sealed class SampleResult : MonoBehaviour
    {
        public BattleEndSession? session, details;

        protected override void Start()
        {
            var screen = gameObject.AddComponent<GameOverManager>();
            // The delay and the fade are shortened before Show is called, so the result appears
            // almost at once.
            screen.delayShow = 0f;
            screen.fadeDuration = 0.05f;
            screen.Show((session ?? details)!, null);
            // the details of the player's own card, with the hero's model
            if (details is not null)
                screen.OnClickViewPlayerInfo(details.Data.BaseScoreMode.listScore[0]);
        }
    }

    private sealed class SampleBoxContent : MonoBehaviour
    {
        // the golden box opened: its reveal shows what it held
        protected override void Start() => POpenBox.Create().OpenBattleBox((int)BoxType.GOLDEN_BOX, BoxItems).DoAnimationComplete();
    }

    /// <summary>
    /// Shows the reward screen and directly finishes its effects, so the scene presents the end
    /// state without waiting for the animation. The session must be set before Start.
    /// </summary>
    private sealed class SampleReward : MonoBehaviour
    {
        public BattleEndSession? session;

        protected override void Start()
        {
            var screen = gameObject.AddComponent<RewardScreen>();
            screen.Show(session!, null);
            screen.FinishEffects();
        }
    }

    private sealed class SampleBox : MonoBehaviour
    {
        /// <summary>
        /// Null until Start has opened the box, hence the null-conditional call in Update, which
        /// applies the same pose each frame instead of letting the opening play on.
        /// </summary>
        private POpenBox? _box;

        protected override void Start() => _box = POpenBox.Create().OpenBattleBox((int)BoxType.GOLDEN_BOX, [new ItemCollectModel(TypeItemInGame.GEM, 0, 5, Rare.NONE)]);

        // the box held just as its lid flies off
        protected override void Update() => _box?.Pose(0.9f);
    }
}
