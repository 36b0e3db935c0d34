using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Actions.Move;

/// <summary>
/// Six fixture bots whose match has just started playing, held still: a test arranges heroes, records and slots,
/// runs one action step by hand and reads where the bot was sent.
/// </summary>
public sealed unsafe class MoveScene : IDisposable
{
    /// <summary>A destination no step sets: what lastDestination holds when a step sent the bot nowhere.</summary>
    public static readonly FPVector2 Nowhere = new(FP.FromInt(77), FP.FromInt(77));

    private readonly FixtureMatch _match;

    public MoveScene(string mode = FixtureContent.StarMode)
    {
        _match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
        for (var i = 0; i < 6; i++)
            Brain(i)->Fields.lastDestination = Nowhere;
    }

    public Frame F => _match.Frame;

    public ref GameController Controller => ref F.Global->gameController;

    public void Dispose() => _match.Dispose();

    /// <summary>Seats 0, 2 and 4 play blue, 1, 3 and 5 red.</summary>
    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    public QHeroBrain* Brain(int seat) => F.GetQHeroBrain(Hero(seat)->Fields.BrainInControl);

    public FPVector2 Destination(int seat) => Brain(seat)->Fields.lastDestination;

    public void Place(int seat, FPVector2 position) => Hero(seat)->Transform2D.Position = position;

    public static FPVector2 At(string x, string y) => new(FP.FromString(x), FP.FromString(y));

    /// <summary>The bot's record of another seat, with the distance it would have measured.</summary>
    public EnemyInformation* Record(int seat, int enemySeat)
    {
        var info = BotSensorOps.GetPlayerInfoEnemy(Brain(seat), Hero(enemySeat));
        info->commonInfo.squareDistance = FPVector2.DistanceSquared(Hero(seat)->Transform2D.Position, Hero(enemySeat)->Transform2D.Position);
        return info;
    }

    public T Asset<T>(string name) where T : AssetObject => F.Assets!.FindAssetByName<T>(name)!;

    /// <summary>Puts a fixture skill, ready, in a slot of the seat's hero.</summary>
    public SkillData Ready(int seat, int slot, string skillName)
    {
        var data = Asset<SkillData>(skillName);
        ref var button = ref Hero(seat)->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(data.Id);
        button.LevelUpgrade = FP._1;
        button.SkillState = SkillState.READY;
        return data;
    }

    public void EmptySlot(int seat, int slot)
    {
        ref var button = ref Hero(seat)->SkillButtonController.Skills(slot);
        button._SkillDataRef = default;
        button.SkillState = SkillState.NONE;
    }

    /// <summary>A live cast of the fixture skill by the seat's hero, standing where its caster stands.</summary>
    public Skill* CastBy(int seat, string skillName)
    {
        var skill = F.CreateSkill();
        skill->Fields.HeroRef = Hero(seat)->EntityRef;
        skill->Fields._SkillDataRef = new AssetRefSkillData(Asset<SkillData>(skillName).Id);
        skill->Transform2D.Position = Hero(seat)->Transform2D.Position;
        return skill;
    }

    /// <summary>Every base item of the map, in the frame's order; each is first made someone else's, so only those a test sets up count.</summary>
    public List<EntityRefBaseItem> NeutralBaseItems()
    {
        var found = new List<EntityRefBaseItem>();
        var items = F.GetAllBaseItems();
        while (items.Next())
        {
            items.Current->ItemInfo.teamIDBelong = TeamId.NONE;
            items.Current->ItemInfo.canTakeItem = false;
            items.Current->ItemInfo.isDestroy = false;
            found.Add(items.Current->Ref);
        }
        Assert.True(found.Count >= 2, "the map has fewer than two base items");
        return found;
    }

    /// <summary>Makes a base item a takeable experience item of the seat's team at a point.</summary>
    public BaseItem* OwnExp(EntityRefBaseItem reference, int seat, FPVector2 position)
    {
        var item = F.GetBaseItem(reference);
        var exp = F.Assets!.FindAssets<ItemSpec>().First(s => s.ItemType == ItemType.EXP);
        item->ItemInfo._itemSpec = new AssetRefItemSpec(exp.Id);
        item->ItemInfo.teamIDBelong = Hero(seat)->EntityHealthComponent.TeamId;
        item->ItemInfo.canTakeItem = true;
        item->Transform2D.Position = position;
        return item;
    }

    /// <summary>Sets the match clock to that many whole seconds played.</summary>
    public void SecondsPlayed(int seconds)
        => Controller.currentTimeStartGame = F.GameData()!.PlayingTime - FP.FromInt(seconds);

    public static void Near(FP expected, FP actual, long rawTolerance = 64)
        => Assert.True(FP.Abs(expected - actual).RawValue <= rawTolerance, $"expected {expected}, got {actual}");
}
