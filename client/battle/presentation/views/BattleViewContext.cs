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

    public static Func<Frame?> CurrentFrame { get => CurrentFrameSlot.Value; internal set => CurrentFrameSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<Frame?>> CurrentFrameSlot = new(() => () => null);

    /// <summary>Whether a simulation hero belongs to this machine's player.</summary>
    public static Func<HeroState, bool> IsLocalPlayer { get => IsLocalPlayerSlot.Value; internal set => IsLocalPlayerSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<HeroState, bool>> IsLocalPlayerSlot = new(() => _ => false);

    /// <summary>The local player's hero view has been bound.</summary>
    public static Action<PlayerEntity> LocalPlayerFound { get => LocalPlayerFoundSlot.Value; internal set => LocalPlayerFoundSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<PlayerEntity>> LocalPlayerFoundSlot = new(() => _ => { });

    /// <summary>Item views enter and leave the item listener's registry through these.</summary>
    public static Action<EntityRef, Items.BaseItemEntity> RegisterItem { get => RegisterItemSlot.Value; internal set => RegisterItemSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<EntityRef, Items.BaseItemEntity>> RegisterItemSlot = new(() => (_, _) => { });

    public static Action<EntityRef> UnRegisterItem { get => UnRegisterItemSlot.Value; internal set => UnRegisterItemSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<EntityRef>> UnRegisterItemSlot = new(() => _ => { });

    /// <summary>The graphics level the battle's effects are set up at: the battle controller's, else the kept quality level.</summary>
    public static Func<Client.Bundles.Loaders.GraphicsType> GameGraphics { get => GameGraphicsSlot.Value; internal set => GameGraphicsSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<Client.Bundles.Loaders.GraphicsType>> GameGraphicsSlot = new(() => Effects.EffectGraphicSetting.CurrentLevel);

    /// <summary>The hero views, by the entity reference of their hero, in order of first registration.</summary>
    public static Dictionary<EntityRef, CharacterView> characterViewDictionary => CharacterViewDictionarySlot.Value;
    private static readonly Engine.HostLocal<Dictionary<EntityRef, CharacterView>> CharacterViewDictionarySlot = new(() => []);

    public static List<EntityRef> characterViewKeyList => CharacterViewKeyListSlot.Value;
    private static readonly Engine.HostLocal<List<EntityRef>> CharacterViewKeyListSlot = new(() => []);

    public static void Reset()
    {
        CurrentFrame = () => null;
        IsLocalPlayer = _ => false;
        LocalPlayerFound = _ => { };
        RegisterItem = (_, _) => { };
        UnRegisterItem = _ => { };
        GameGraphics = Effects.EffectGraphicSetting.CurrentLevel;
        characterViewDictionary.Clear();
        characterViewKeyList.Clear();
    }
}
