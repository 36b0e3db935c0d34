using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// The environment's views: made from their templates when the simulation reports the environment spawned, told
/// when an object breaks or comes back, updated each frame, and in the survival modes culled by camera distance.
/// </summary>
public sealed class EnvirEventListener : MonoSingleton<EnvirEventListener>
{
    /// <summary>How often the survival cull pass runs, and how often before play.</summary>
    public const float TimeUpdateDefault = 0.75f;
    public const float TimeBeforePlay = 0.2f;

    public readonly Dictionary<string, Func<GameObject, StaticEnvirEntity>> dicStaticPrefab = new(StringComparer.Ordinal);
    public readonly Dictionary<EntityRef, StaticEnvirEntity> EnvDictionary = [];
    public readonly List<IEntityCullUpdate> EnvirsCullList = [];
    public readonly List<IEntityUpdate> EntitiesUpdateList = [];
    public bool hasSpawnAllEnvironments;
    public bool isEnable;
    public float time;
    public float TimeUpdate = TimeUpdateDefault;
    public InGameMode mode;
    private SimRunner? _runner;

    /// <summary>Cull passes run, for checks.</summary>
    public int CullPasses { get; private set; }

    private Start.BattleContext? _battle;

    /// <summary>The battle this listener serves: its environment views register with this listener through the battle's environment part.</summary>
    public Start.BattleContext? Battle
    {
        get => _battle;
        set
        {
            _battle = value;
            if (value is null)
                return;
            var environment = value.Environment;
            environment.Register = (entity, view) => EnvDictionary[entity] = view;
            environment.AddUpdate = EntitiesUpdateList.Add;
            environment.AddCull = EnvirsCullList.Add;
            environment.RemoveUpdate = u => EntitiesUpdateList.Remove(u);
        }
    }

    private EnvironmentContext Environment => _battle?.Environment ?? EnvironmentContext.None;

    /// <summary>
    /// The templates by name; a name given twice keeps the first template and logs the second, and the rest are
    /// still taken.
    /// </summary>
    public void FillTemplates(IEnumerable<(string Name, Func<GameObject, StaticEnvirEntity> Make)> templates)
    {
        foreach (var (name, make) in templates)
        {
            if (!dicStaticPrefab.TryAdd(name, make))
                Debug.LogError($"environment template \"{name}\" is listed twice; the first one is kept");
        }
    }

    public void AttachTo(SimRunner runner)
    {
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventOnDestroyEvent>(OnDestroyEvent);
        runner.Events.Subscribe<EventOnReliveEvent>(OnReliveEvent);
        runner.Events.Subscribe<EventOnFinishSpawnedEnv>(OnFinishSpawnedEnv);
    }

    private void Detach()
    {
        if (_runner is null)
            return;
        _runner.Events.Unsubscribe<EventOnDestroyEvent>(OnDestroyEvent);
        _runner.Events.Unsubscribe<EventOnReliveEvent>(OnReliveEvent);
        _runner.Events.Unsubscribe<EventOnFinishSpawnedEnv>(OnFinishSpawnedEnv);
        _runner = null;
    }

    private void OnFinishSpawnedEnv(EventOnFinishSpawnedEnv e) => SpawnAllEnvirs();

    /// <summary>One view per environment object of the current frame, from the template its record names.</summary>
    public void SpawnAllEnvirs()
    {
        if (_battle?.CurrentFrame is not { } frame)
            return;
        hasSpawnAllEnvironments = true;
        var all = new List<EnvState>();
        EnvState.All(frame, all);
        foreach (var env in all)
        {
            if (!dicStaticPrefab.TryGetValue(env.PrefabName, out var make))
                continue;
            var go = new GameObject(env.PrefabName);
            go.transform.SetParent(transform, false);
            var view = make(go);
            view.Environment = Environment;
            view.Init(frame, env);
        }
    }

    /// <summary>
    /// A match that goes on from a stored frame never raises the spawn events: its environment, and in survival its
    /// boxes, are built from that frame, each once.
    /// </summary>
    public void OnReconnectFromSnapShot(InGameMode inGameMode)
    {
        if (!hasSpawnAllEnvironments)
            SpawnAllEnvirs();
        if (inGameMode.IsSurvivalMode() && !hasSpawnAllBoxes)
            SpawnAllBoxes();
    }

    /// <summary>Whether the box views of a frame were all made.</summary>
    public bool hasSpawnAllBoxes;

    public void SpawnAllBoxes()
    {
        if (_battle?.CurrentFrame is not { } frame || !EventHandlers.IsAlive)
            return;
        hasSpawnAllBoxes = true;
        EventHandlers.Instance.SpawnAllBoxes(frame);
    }

    private void OnDestroyEvent(EventOnDestroyEvent e)
    {
        if (EnvDictionary.TryGetValue(e.EnvRef, out var view))
            view.OnDestroyEnv();
        else
            Debug.LogError("environment destroy event for " + (EntityRef)e.EnvRef + ", which has no view");
    }

    private void OnReliveEvent(EventOnReliveEvent e)
    {
        if (EnvDictionary.TryGetValue(e.EnvRef, out var view))
            view.OnReliveEnv();
    }

    protected override void Update()
    {
        if (_battle?.CurrentFrame is { } frame)
            OnFrame(frame, MatchSummary.StateOf(frame), Time.deltaTime);
    }

    /// <summary>The frame's environment work: updates from the last entry to the first, then in survival the throttled cull pass.</summary>
    public void OnFrame(Frame? frame, GameState state, float dt)
    {
        if (!isEnable || frame is null)
            return;
        time -= dt;
        for (var i = EntitiesUpdateList.Count - 1; i >= 0; i--)
            EntitiesUpdateList[i]?.OnUpdate(frame);
        if (Utils.ClampSameGameMode(mode) != InGameMode.SOLO_SURVIVAL || time > 0f)
            return;
        time = TimeUpdate;
        if (state < GameState.START)
            return;
        if (state is GameState.START or GameState.WAIT_TO_PLAYING)
            time = TimeBeforePlay;
        CullPass(Environment.CameraPosition());
    }

    /// <summary>Near views that are culled come back; far views that are not culled go; the rest are left alone.</summary>
    public void CullPass(Vector3 camera)
    {
        CullPasses++;
        foreach (var entry in EnvirsCullList)
        {
            var p = entry.GetPosition();
            var dx = p.x - camera.x;
            var dz = p.y - camera.z;
            var near = EnvironmentContext.IsNear(dx * dx + dz * dz);
            if (near && entry.GetIsCulled())
                entry.OnUpdateCulled(false);
            else if (!near && !entry.GetIsCulled())
                entry.OnUpdateCulled(true);
        }
    }

    protected override void OnDestroy()
    {
        Detach();
        EnvDictionary.Clear();
        EnvirsCullList.Clear();
        EntitiesUpdateList.Clear();
        base.OnDestroy();
    }
}
