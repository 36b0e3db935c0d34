using Client.Foundation.Core;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>An effect instance waiting to go back to its pool, and the seconds left.</summary>
public sealed class DeSpawnObjectDelay(Transform objectTranform, float timeToDespawn)
{
    public Transform objectTranform = objectTranform;
    public float timeToDespawn = timeToDespawn;
}

/// <summary>
/// The battle's one source of skill effect objects: the effect of a skill, the glow of a weapon's charging shot and the
/// visual of a skill piece, by skill (or hero), side and skin variant, each kind from its own pool; they go back at
/// once or after a delay. Until the game scene is loaded every request answers none.
/// </summary>
public sealed class SkillEffectSpawnController : MonoSingleton<SkillEffectSpawnController>
{
    private enum Kind { Skill, Weapon, Piece }

    private readonly record struct Key(Kind Kind, int Type, bool IsAlly, int Skin);

    private readonly Dictionary<Key, Stack<GameObject>> _pools = [];
    private readonly Dictionary<GameObject, Key> _owner = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkillType, SkillSize> _sizes = [];
    public readonly List<DeSpawnObjectDelay> listObjectDespawnDelay = [];
    public bool isProcessDone;

    /// <summary>Instances made so far, and instances handed out now (for checks).</summary>
    public int Made { get; private set; }
    public int InUse { get; private set; }

    /// <summary>The skill sizes of the match's assets; after this the spawner answers requests.</summary>
    public void ProcessGameLoaded(AssetDB db)
    {
        if (isProcessDone)
        {
            Debug.Log("SkillEffect Processed game loaded");
            return;
        }
        isProcessDone = true;
        foreach (var data in db.FindAssets<SkillData>())
            _sizes.TryAdd(data.skillType, new SkillSize(data.Radius.AsFloat, data.Range.AsFloat));
    }

    public SkillSize SizeOf(SkillType type) => _sizes.GetValueOrDefault(type, SkillSize.Default);

    /// <summary>Skins keep one look per skill in this build: every variant maps to 0.</summary>
    public static int GetSkinID(int skinID, HeroType heroType) => 0;

    public GameObject? SpawnObjectByType(SkillType type, bool team, int skinID, HeroType heroType) => SpawnObjectByType(type, Vector3.zero, team, skinID, heroType);

    public GameObject? SpawnObjectByType(SkillType type, Vector3 position, bool team, int skinID, HeroType heroType)
    {
        if (!isProcessDone || type is SkillType.NONE)
            return null;
        var (key, make) = GetPrefabEffect(type, team, skinID, heroType);
        var go = Take(key, make);
        go.transform.SetParent(null, false);
        go.transform.SetPositionAndRotation(position, Quaternion.identity);
        return go;
    }

    // The skin mapping applies to every look-up, variant 0 included.
    private (Key Key, Func<GameObject> Make) GetPrefabEffect(SkillType type, bool team, int skinID, HeroType heroType) =>
        (new Key(Kind.Skill, (int)type, team, GetSkinID(skinID, heroType)), () => SkillEffectMaker.Make(type, team, SizeOf(type)));

    public Transform? SpawnSkillPiecePrefabEffect(HeroType heroType, SkillType skillType, bool team, int skinID, bool isFury)
    {
        if (!isProcessDone)
            return null;
        var variant = isFury ? GetSkinID(skinID, heroType) : 0;
        return Take(new Key(Kind.Piece, (int)skillType, team, variant), () => SkillEffectMaker.MakePiece(skillType, team, SizeOf(skillType))).transform;
    }

    public GameObject? SpawnWeaponObjectByType(HeroType heroType, Transform parent, bool team, int skinID)
    {
        if (!isProcessDone)
            return null;
        var go = Take(new Key(Kind.Weapon, (int)heroType, team, skinID), () => SkillEffectMaker.MakeWeapon(team));
        go.transform.SetParent(parent, false);
        return go;
    }

    public void PreloadSkillEffect(SkillType type, bool team, int quantity)
    {
        var made = new List<GameObject>();
        for (var i = 0; i < quantity; i++)
        {
            if (SpawnObjectByType(type, team, 0, default) is { } go)
                made.Add(go);
        }
        foreach (var go in made)
            DespawnGameObject(go);
    }

    private GameObject Take(Key key, Func<GameObject> make)
    {
        if (!_pools.TryGetValue(key, out var pool))
            _pools[key] = pool = new Stack<GameObject>();
        GameObject? go = null;
        while (pool.Count > 0 && go is null)
        {
            var next = pool.Pop();
            if (next)
                go = next;
        }
        if (go is null)
        {
            go = make();
            _owner[go] = key;
            Made++;
        }
        go.SetActive(true);
        InUse++;
        return go;
    }

    /// <summary>Back to its pool at once.</summary>
    public void DespawnGameObject(GameObject? prefab)
    {
        if (prefab is null || !prefab || !_owner.TryGetValue(prefab, out var key))
            return;
        listObjectDespawnDelay.RemoveAll(d => d.objectTranform == prefab.transform);
        if (!prefab.activeSelf && _pools[key].Contains(prefab))
            return;
        prefab.SetActive(false);
        prefab.transform.SetParent(transform, false);
        _pools[key].Push(prefab);
        InUse--;
    }

    /// <summary>Back at once for a delay of exactly 0; otherwise on the first frame walk once the delay has run out.</summary>
    public void DespawnSkill(Transform? prefab, float delayTime)
    {
        if (prefab is null || !prefab)
            return;
        if (delayTime == 0f)
        {
            DespawnGameObject(prefab.gameObject);
            return;
        }
        listObjectDespawnDelay.Add(new DeSpawnObjectDelay(prefab, delayTime));
    }

    protected override void Update() => Tick(Time.deltaTime);

    public void Tick(float deltaTime)
    {
        for (var i = 0; i < listObjectDespawnDelay.Count;)
        {
            var entry = listObjectDespawnDelay[i];
            entry.timeToDespawn -= deltaTime;
            if (entry.timeToDespawn <= 0f)
            {
                listObjectDespawnDelay.RemoveAt(i);
                if (entry.objectTranform)
                    DespawnGameObject(entry.objectTranform.gameObject);
                continue;
            }
            i++;
        }
    }
}
