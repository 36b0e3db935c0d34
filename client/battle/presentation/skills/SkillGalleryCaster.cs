using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// A development tool: once the battle plays, it casts every roster skill in turn from the followed hero (straight
/// into the running frame, so the match is no longer the one its seed would give) and records which casts were shown
/// by a skill view. The skill gallery scene and the skill view checks use it.
/// </summary>
public sealed unsafe class SkillGalleryCaster : MonoBehaviour
{
    public float Interval = 2.5f;

    /// <summary>The facing of the casts, in degrees (0 along +z); the aimed point stays 3 units along +x.</summary>
    public float AimDegrees;

    /// <summary>The hero that casts, and the live entity views to look for the cast's view in.</summary>
    public Func<PlayerEntity?> Caster { get; set; } = () => null;
    public Func<IEnumerable<EntityPrefabRoot>> LiveViews { get; set; } = () => [];

    /// <summary>Whether a view of that template name was ever made (a cast over within one frame leaves no live view to see).</summary>
    public Func<string, bool> ViewMade { get; set; } = _ => false;

    /// <summary>Where the gallery says what it casts.</summary>
    public Action<string> Say { get; set; } = _ => { };

    public List<SkillType> Order { get; } = [];
    public List<SkillType> Cast { get; } = [];
    public HashSet<SkillType> Shown { get; } = [];
    public int FrameCount { get; private set; }
    public bool Done => Order.Count > 0 && Cast.Count == Order.Count && _wait <= 0f;

    /// <summary>When set, a picture of each cast is written there 0.7 s after it, and the game quits after the last.</summary>
    public string? ShotFolder { get; set; }

    private float _shotDue = -1f;
    private bool _reported;
    private float _wait = 1f;
    private SkillType _pending = SkillType.NONE;

    /// <summary>The roster's skills, by the family of their view, so the families show one after another.</summary>
    public static List<SkillType> RosterOrder(AssetDB db) =>
        [.. db.FindAssets<SkillData>().Where(d => d.Name.StartsWith("skill:", StringComparison.Ordinal))
            .OrderBy(d => SkillViewCatalogue.ViewOfSkillClass.GetValueOrDefault(d.GetType().Name)?.Name, StringComparer.Ordinal)
            .Select(d => d.skillType)];

    protected override void Update()
    {
        FrameCount++;
        var f = BattleViewContext.CurrentFrame();
        if (f is null || Order.Count == 0 || MatchSummary.StateOf(f) != GameState.PLAYING || Caster() is not { } hero)
            return;
        if (_pending != SkillType.NONE && (LiveViews().OfType<SkillEntity>().Any(v => v && v.skillType == _pending) || ViewMade("Skill/" + _pending)))
            Shown.Add(_pending);
        if (_shotDue > 0f && (_shotDue -= Time.deltaTime) <= 0f && ShotFolder is not null)
        {
            Directory.CreateDirectory(ShotFolder);
            EngineHost.Current.Backends.Render.SaveScreenshot(Path.Combine(ShotFolder, $"{Cast.Count:00}-{_pending}.png"));
        }
        _wait -= Time.deltaTime;
        if (Done && !_reported)
        {
            _reported = true;
            Say($"gallery: {Shown.Count} of {Order.Count} casts shown by a skill view; not shown: {string.Join(", ", Order.Where(t => !Shown.Contains(t)))}");
            if (ShotFolder is not null)
                Application.Quit();
        }
        if (_wait > 0f || Cast.Count >= Order.Count)
            return;
        _shotDue = 0.7f;
        _wait = Interval;
        var type = Order[Cast.Count];
        Cast.Add(type);
        _pending = type;
        var data = f.Assets?.FindAssets<SkillData>().FirstOrDefault(d => d.skillType == type && d.Name.StartsWith("skill:", StringComparison.Ordinal));
        if (data is null || f.GetEntity(hero.EntityRef) is var e && e == null || hero.EntityRef.Type != EntityTypes.Hero)
            return;
        // The hero casts skills it does not own: their devices are made ready as they come.
        if (!hero.deviceController.spawnDeviceList.ContainsKey(type))
            hero.deviceController.PreLoadSpawnDevice(type);
        HeroPreloads.PreloadSkillBullet(hero, type, data, hero.model?.Muzzle);
        var h = (Hero*)f.GetEntity(hero.EntityRef);
        var forward = new FPVector2(FP.FromFloat(3f), FP.Zero);
        SkillCastOps.CastFromWeapon(f, h, h->Transform2D.Position + forward, FP.FromFloat(AimDegrees), data);
        Say($"gallery: {type} ({SkillViewCatalogue.ViewOfSkillClass.GetValueOrDefault(data.GetType().Name)?.Name}) at frame {FrameCount}");
    }
}
