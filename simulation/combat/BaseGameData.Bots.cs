using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

public abstract partial class BaseGameData
{
    /// <summary>The mode's own bot set-up; when set it wins over the map's, so modes sharing maps can differ.</summary>
    public DataBotLink botSetupLink;

    /// <summary>The bot rules of the database this mode was loaded into; found once, when the database is loaded.</summary>
    public BotBrainRules? BotRules { get; private set; }

    private LoadedLink<AssetObject>? _goapRootLink;

    public override void Loaded(AssetDB db)
    {
        base.Loaded(db);
        BotRules = BotBrainRules.Of(db);
        _goapRootLink = new LoadedLink<AssetObject>(db, goapRootLink.Guid);
    }

    /// <summary>The planner root <see cref="goapRootLink"/> names, as <paramref name="db"/> resolves it; every bot asks for it every tick.</summary>
    public AssetObject? GoapRootIn(AssetDB? db) =>
        _goapRootLink is { } link ? link.In(db, goapRootLink.Guid) : db?.FindAsset<AssetObject>(goapRootLink.Guid);

    /// <summary>The bot set-up the frame's bots take: the mode's when it names one, else the map's; null with neither.</summary>
    public static string? BotSetupGuidOf(Frame f)
    {
        if (f.GameData()?.botSetupLink.Guid is { Length: > 0 } own)
            return own;
        return SpawnersData.Of(f)?.DataBot.Guid;
    }
}
