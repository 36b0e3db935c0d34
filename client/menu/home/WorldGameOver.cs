using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Items;
using Client.Config.Modes;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>
/// The pools of the 3D hero models and arena medals the menus show. A model handed back waits, hidden under the
/// pool, for the next screen asking for the same hero and skin (or the same arena), so walking the menus builds each
/// model once. Scene changes hand everything back.
/// </summary>
public sealed class WorldGameOver : MonoSingleton<WorldGameOver>
{
    private readonly Dictionary<(HeroType, int), Stack<HeroModel>> _freeHeroes = [];
    private readonly Dictionary<HeroModel, (HeroType, int)> _heroes = [];
    private readonly Dictionary<ArenaType, Stack<Transform>> _freeMedals = [];
    private readonly Dictionary<Transform, ArenaType> _medals = [];
    private Transform? _parking;

    /// <summary>Models out of the pools now, and models waiting in them.</summary>
    public int SpawnedHeroes => _heroes.Count;
    public int SpawnedMedals => _medals.Count;
    public int FreeHeroes => _freeHeroes.Values.Sum(s => s.Count);
    public int FreeMedals => _freeMedals.Values.Sum(s => s.Count);

    /// <summary>How many models the pools have built in all; a reused one adds nothing.</summary>
    public int Built { get; private set; }

    private Transform Parking
    {
        get
        {
            if (_parking)
                return _parking!;
            _parking = new GameObject("WorldGameOverPool").transform;
            _parking.SetParent(transform, false);
            _parking.gameObject.SetActive(false);
            return _parking;
        }
    }

    /// <summary>A hero in a skin under <paramref name="parent"/>; none for a hero without a model.</summary>
    public HeroModel? SpawnHeroModel(HeroType heroType, int skinId, Transform parent, Vector3 localPosition, float localScale)
    {
        var key = (heroType, skinId);
        HeroModel? model = null;
        while (model is null && _freeHeroes.TryGetValue(key, out var free) && free.Count > 0)
        {
            var candidate = free.Pop();
            if (candidate.Root)
                model = candidate;
        }
        if (model is null)
        {
            if (HeroModelCatalog.TryOf(heroType) is not { } description)
                return null;
            model = HeroModelBuilder.Build(parent, description, skinId);
            Built++;
        }
        var root = model.Root;
        root.SetParent(parent, false);
        root.localPosition = localPosition;
        root.localScale = new Vector3(localScale, localScale, localScale);
        root.gameObject.SetActive(true);
        _heroes[model] = key;
        return model;
    }

    /// <summary>A medal in the arena's metal under <paramref name="parent"/>.</summary>
    public Transform SpawnMedalModel(ArenaType arena, Transform parent)
    {
        Transform? medal = null;
        while (medal is null && _freeMedals.TryGetValue(arena, out var free) && free.Count > 0)
        {
            var candidate = free.Pop();
            if (candidate)
                medal = candidate;
        }
        if (medal is null)
        {
            medal = MedalModel(arena);
            Built++;
        }
        medal.SetParent(parent, false);
        medal.localPosition = Vector3.zero;
        medal.gameObject.SetActive(true);
        _medals[medal] = arena;
        return medal;
    }

    /// <summary>Hands a hero model back; one the pool did not give out is left alone.</summary>
    public void DespawnModel(HeroModel? model)
    {
        if (model is null || !_heroes.Remove(model, out var key))
            return;
        if (!model.Root)
            return;
        Park(model.Root);
        if (!_freeHeroes.TryGetValue(key, out var free))
            _freeHeroes[key] = free = new Stack<HeroModel>();
        free.Push(model);
    }

    /// <summary>Hands a medal back; one the pool did not give out is left alone.</summary>
    public void DeSpawnMedal(Transform? medal)
    {
        if (medal is null || !_medals.Remove(medal, out var arena) || !medal)
            return;
        Park(medal);
        if (!_freeMedals.TryGetValue(arena, out var free))
            _freeMedals[arena] = free = new Stack<Transform>();
        free.Push(medal);
    }

    /// <summary>Every hero model back in the pool.</summary>
    public void DespawnAllModel()
    {
        foreach (var model in _heroes.Keys.ToList())
            DespawnModel(model);
    }

    /// <summary>Everything back, and the waiting medals dropped: a scene change is coming.</summary>
    public void DespawnAll()
    {
        DespawnAllModel();
        foreach (var medal in _medals.Keys.ToList())
            DeSpawnMedal(medal);
        foreach (var medal in _freeMedals.Values.SelectMany(s => s))
            if (medal)
                Destroy(medal.gameObject);
        _freeMedals.Clear();
    }

    /// <summary>The hook the loading calls before a battle or a bundle unload; nothing without the menu's pools.</summary>
    public static void DespawnIfAny()
    {
        if (IsAlive)
            Instance.DespawnAll();
    }

    private void Park(Transform t)
    {
        t.SetParent(Parking, false);
        t.gameObject.SetActive(false);
    }

    /// <summary>A rimmed disc in the arena's metal with a raised star, standing to face the camera.</summary>
    public static Transform MedalModel(ArenaType arena)
    {
        var root = new GameObject("Medal_" + arena).transform;
        var (face, rim, star) = MedalMenu.Metal(arena);
        Piece(root, "Rim", PrimitiveType.Cylinder, Vector3.zero, new Vector3(1f, 0.07f, 1f), rim);
        Piece(root, "Face", PrimitiveType.Cylinder, new Vector3(0f, 0f, -0.03f), new Vector3(0.82f, 0.08f, 0.82f), face);
        StarMesh.Piece(root, new Vector3(0f, 0.01f, -0.13f), 0.72f, star);
        return root;
    }

    private static void Piece(Transform parent, string name, PrimitiveType shape, Vector3 at, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(shape);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Standard") { color = color };
    }
}
