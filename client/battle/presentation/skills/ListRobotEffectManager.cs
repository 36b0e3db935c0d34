using Client.Bundles;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>A status visual's kind and its template.</summary>
public readonly record struct RobotEffect(MyRobotFxType type, GameObject prefab);

/// <summary>
/// The templates of the status visuals, by kind: the effect bundle's, and for a kind the bundle lacks the look built
/// from primitives; and the kinds every hero makes at start, in order. The templates stay hidden under the manager.
/// </summary>
public sealed class ListRobotEffectManager : MonoSingleton<ListRobotEffectManager>
{
    /// <summary>The kinds every hero makes at start.</summary>
    public readonly List<MyRobotFxType> listRobotFxTypeNeed =
    [
        MyRobotFxType.FX_STUN, MyRobotFxType.FX_FREEZE, MyRobotFxType.FX_BLIND, MyRobotFxType.FX_BURN, MyRobotFxType.FX_BLEED_HP,
        MyRobotFxType.FX_SLOW, MyRobotFxType.FX_DAMAGE_UP, MyRobotFxType.FX_ARMOR_UP, MyRobotFxType.FX_SPEED_UP, MyRobotFxType.FX_SHIELD,
        MyRobotFxType.FX_ARMOR_DOWN, MyRobotFxType.FX_EXHAUST, MyRobotFxType.FX_CLEANSE, MyRobotFxType.FX_LV_UP, MyRobotFxType.FX_ADD_HEALTH,
        MyRobotFxType.FX_KING, MyRobotFxType.FX_BLOCK_USE_SKILL, MyRobotFxType.FX_GET_EXP, MyRobotFxType.FX_GET_NORMAL_STAR,
        MyRobotFxType.FX_GET_NORMAL_STAR_TEAM, MyRobotFxType.FX_GET_SUPER_STAR, MyRobotFxType.FX_GET_BOOST_DMG,
        MyRobotFxType.FX_GET_BOOST_ATK_SPEED, MyRobotFxType.FX_GET_BOOST_MAX_HP,
    ];

    public readonly Dictionary<MyRobotFxType, GameObject> dicFxs = [];
    public readonly List<RobotEffect> ListPrefabFxNeed = new(8);

    // Kinds asked for that have no look: asked again, they stay without one instead of being built again.
    private readonly HashSet<MyRobotFxType> _without = [];

    protected override void Initialize()
    {
        var bundled = AssetBundleManager.IsAlive ? AssetBundleManager.Instance.robotEffectAssetBundleloader?.dicRobotFx : null;
        Fill(bundled ?? []);
    }

    /// <summary>Takes the bundle's templates, then lists the start kinds that have a template.</summary>
    public void Fill(IReadOnlyDictionary<MyRobotFxType, GameObject> bundled)
    {
        dicFxs.Clear();
        _without.Clear();
        ListPrefabFxNeed.Clear();
        foreach (var (type, prefab) in bundled)
            dicFxs[type] = prefab;
        foreach (var type in listRobotFxTypeNeed)
        {
            if (GetPrefabByType(type) is { } prefab)
                ListPrefabFxNeed.Add(new RobotEffect(type, prefab));
        }
    }

    /// <summary>The template of that kind, or none when neither the bundle nor the built looks have one.</summary>
    public GameObject? GetPrefabByType(MyRobotFxType type)
    {
        if (dicFxs.TryGetValue(type, out var prefab) && prefab)
            return prefab;
        if (_without.Contains(type) || Build(type) is not { } built)
        {
            _without.Add(type);
            return null;
        }
        built.transform.SetParent(transform, false);
        built.SetActive(false);
        dicFxs[type] = built;
        return built;
    }

    /// <summary>The trail of puffs for the run dust, any other kind its look with the visual on it.</summary>
    private static GameObject? Build(MyRobotFxType type)
    {
        if (type == MyRobotFxType.FX_RUN_DUST)
        {
            var dust = new GameObject("Status/" + type);
            dust.AddComponent<MyRobotFxByDistance>().SetUp(() => StatusFxLooks.Make(MyRobotFxType.FX_RUN_DUST));
            return dust;
        }
        if (StatusFxLooks.Make(type) is not { } look)
            return null;
        if (look.GetComponent<MyRobotFX>() is null)
            look.AddComponent<MyRobotFX>();
        return look;
    }
}
