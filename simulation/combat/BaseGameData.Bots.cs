using Lockstep;

namespace Simulation.Combat;

public abstract partial class BaseGameData
{
    /// <summary>The bot rules of the database this mode was loaded into; found once, when the database is loaded.</summary>
    public BotBrainRules? BotRules { get; private set; }

    public override void Loaded(AssetDB db)
    {
        base.Loaded(db);
        BotRules = BotBrainRules.Of(db);
    }
}
