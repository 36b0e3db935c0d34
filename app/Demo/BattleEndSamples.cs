using Client.BattleEnd;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking;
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

    public static readonly (string Name, Action<Scene> Build)[] Scenes =
    [
        (Result, _ => Session(s => new GameObject("GameOverManager").AddComponent<SampleResult>().session = s)),
        (Reward, _ => Session(s => new GameObject("RewardScreen").AddComponent<SampleReward>().session = s)),
        (Reveal, _ => Begin(() => POpenCard.Create().SetData([new ItemCollectModel(TypeItemInGame.HERO_CARD, 1, 12, Rare.EPIC), new ItemCollectModel(TypeItemInGame.COIN, 0, 250, Rare.NONE)], "GiftCode", isFake: true))),
        (Box, _ => Begin(() => new GameObject("SampleBox").AddComponent<SampleBox>())),
        (Pinata, _ => Begin(() => OBOpenPigBox.Create(random: new Random(1)).SetData([new ItemCollectModel(TypeItemInGame.COIN, 0, 80, Rare.NONE)], 12, isFakeBox: true))),
    ];

    private static void Begin(Action build)
    {
        ClientRoot.Install(new ClientServices());
        new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();
        build();
    }

    private static void Session(Action<BattleEndSession> show) => Begin(() => show(SampleSession()));

    /// <summary>A won 3-against-3 star battle, 9 to 3, with a battle-key boost.</summary>
    public static BattleEndSession SampleSession()
    {
        var store = new BaseScoreMode { mode = InGameMode.TEAM_COLLECT_STAR };
        store.teamScores[TeamId.BLUE] = 9;
        store.teamScores[TeamId.RED] = 3;
        string[] names = ["Nadia", "Tobek", "Ilse", "Rurik", "Sefa", "Marro"];
        for (var i = 0; i < 6; i++)
        {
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
        var data = new GameOverData { Result = BattleEndResult.WIN, TeamId = TeamId.BLUE, BaseScoreMode = store };
        var record = RewardBattleEnd.Of(InGameMode.TEAM_COLLECT_STAR, 1, 0, 1, new Client.Config.Modes.GameModeRewardConfigs(), null, false);
        return new BattleEndSession(data, GameMode.RANKED, InGameMode.TEAM_COLLECT_STAR, record);
    }

    private sealed class SampleResult : MonoBehaviour
    {
        public BattleEndSession? session;

        protected override void Start()
        {
            var screen = gameObject.AddComponent<GameOverManager>();
            screen.delayShow = 0f;
            screen.fadeDuration = 0.05f;
            screen.Show(session!, null);
        }
    }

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
        private POpenBox? _box;

        protected override void Start() => _box = POpenBox.Create().OpenBattleBox((int)BoxType.GOLDEN_BOX, [new ItemCollectModel(TypeItemInGame.GEM, 0, 5, Rare.NONE)]);

        // the box held just as its lid flies off
        protected override void Update() => _box?.Pose(0.9f);
    }
}
