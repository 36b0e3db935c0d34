using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// What the battle's views ask of the battle flow: the running frames, which hero is the local player's, and where a
/// found local hero goes. The battle scene controller fills these when it is made and empties them when it goes.
/// </summary>
public static class BattleViewContext
{
    static BattleViewContext() => SingletonRegistry.Register(Reset);

    public static Func<Frame?> CurrentFrame { get; internal set; } = () => null;

    /// <summary>Whether a simulation hero belongs to this machine's player.</summary>
    public static Func<HeroState, bool> IsLocalPlayer { get; internal set; } = _ => false;

    /// <summary>The local player's hero view has been bound.</summary>
    public static Action<PlayerEntity> LocalPlayerFound { get; internal set; } = _ => { };

    /// <summary>Item views enter and leave the item listener's registry through these.</summary>
    public static Action<EntityRef, Items.BaseItemEntity> RegisterItem { get; internal set; } = (_, _) => { };

    public static Action<EntityRef> UnRegisterItem { get; internal set; } = _ => { };

    /// <summary>The hero views, by the entity reference of their hero, in order of first registration.</summary>
    public static readonly Dictionary<EntityRef, CharacterView> characterViewDictionary = [];

    public static readonly List<EntityRef> characterViewKeyList = [];

    public static void Reset()
    {
        CurrentFrame = () => null;
        IsLocalPlayer = _ => false;
        LocalPlayerFound = _ => { };
        RegisterItem = (_, _) => { };
        UnRegisterItem = _ => { };
        characterViewDictionary.Clear();
        characterViewKeyList.Clear();
    }
}
