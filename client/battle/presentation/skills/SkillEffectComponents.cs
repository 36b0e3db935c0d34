/*
 * Holds the components that sit on a skill effect's root object and give the skill views typed
 * handles to its moving parts. SkillEffectObject carries the common references, and the sealed
 * subclasses add the extra parts and small state changes one look needs. The references are
 * nullable and mostly checked before use, so a look may leave out parts it does not have. Most
 * methods wait for outside calls, while GrapeshotSkillComponent and NeutronShieldCmp also run a
 * countdown in Update. NeutronShieldCmp further keeps a static set of walls, so that a point can
 * be tested against the standing ones.
 */
using Engine;

namespace Client.Battle.Presentation.Skills;

/// <summary>The parts of a skill effect the views drive: its main object and whatever its family adds.</summary>
public class SkillEffectObject : MonoBehaviour
{
    /// <summary>
    /// The part a view moves or turns apart from the effect's root. It stays null for looks that
    /// have no such part, as do the three fields below.
    /// </summary>
    public Transform? main;
    public SkillGroundFill? area;
    public SkillFlash? burst;
    public TrailRenderer? trail;
}

public sealed class BurrowSkillComponent : SkillEffectObject
{
    public SkillFlash[] unBurrowFx = [];
}

public sealed class MeteoSlamEntityComponent : SkillEffectObject
{
    /// <summary>
    /// Holder of the ground area, separate from the explosion so that it can be switched without
    /// touching the burst.
    /// </summary>
    public GameObject? radius;
    public SkillFlash? explosion;
}

public sealed class UpercutComponent : SkillEffectObject
{
    public GameObject? Hit;
    public GameObject? Run;

    /// <summary>
    /// Swaps the running look for the hit look. Run stays off afterwards, because DoDestroy touches
    /// Hit alone.
    /// </summary>
    public void OnHit()
    {
        Run?.SetActive(false);
        Hit?.SetActive(true);
    }

    public void DoDestroy() => Hit?.SetActive(false);
}

public sealed class RocketHookeEntityComponent : SkillEffectObject
{
    public Transform? baseRocket;
    public Transform? hookRocket;
    public LineRenderer? lineRender;
}

public sealed class CloseUpSkkillComponent : SkillEffectObject
{
    public LineRenderer? line;
    public Transform? head;
    public Transform? fxMove;
    public Transform? colision;
    public SkillFlash[] arrPar = [];

    /// <summary>
    /// Puts both ends of the line on the start point, so the pull begins with zero length and
    /// DoUpdate then stretches it.
    /// </summary>
    public void SetUp(Vector3 startPos)
    {
        line?.SetPosition(0, startPos);
        line?.SetPosition(1, startPos);
        if (head is not null)
            head.position = startPos;
    }

    /// <summary>
    /// Places the collision effect at the head's current position, so SetUp or DoUpdate must have
    /// placed the head before this call.
    /// </summary>
    public void SetActive()
    {
        foreach (var p in arrPar)
            p.Play();
        if (colision is not null && head is not null)
            colision.position = head.position;
    }

    /// <summary>
    /// Expects world positions: the head rides the far end while fxMove stays with the near one.
    /// </summary>
    public void DoUpdate(Vector3 startPos, Vector3 endPos)
    {
        line?.SetPosition(0, startPos);
        line?.SetPosition(1, endPos);
        if (head is not null)
            head.position = endPos;
        if (fxMove is not null)
            fxMove.position = startPos;
    }
}

public sealed class GrapeShotTurret : MonoBehaviour
{
    public SkillFlash? muzzle;

    /// <summary>
    /// Counts shots even when the turret has no muzzle flash.
    /// </summary>
    public int Fired { get; private set; }

    public void OnTurretFire()
    {
        Fired++;
        muzzle?.Play();
    }
}

/// <summary>The judgement shot's look: its wide ground circle and its sight, which the view shows and places as one.</summary>
public sealed class JudgementShotEntityComponent : SkillEffectObject
{
    public Transform? blueBigCricle;
    public Transform? redCricle;
}

public sealed class GrapeshotSkillComponent : SkillEffectObject
{
    public GrapeShotTurret[] grapeshotTurrets = [];

    /// <summary>Read by nothing; kept with the effect's numbers.</summary>
    public float Zoffset = 0.5f;
    /// <summary>
    /// Full size of a turret holder. The body and the muzzle are children of the holder, so they
    /// scale along with it.
    /// </summary>
    public Vector3 DestinationTurretScale = new(0.35f, 0.45f, 0.35f);
    public MeshRenderer? spriteGrapeShotRange;
    public float ScaleTime = 0.5f;

    /// <summary>
    /// Collapses the turrets and clears the range circle. The maker leaves the holders at normal
    /// scale, so this has to run before a scale-up is shown.
    /// </summary>
    public void OnInit()
    {
        foreach (var t in grapeshotTurrets)
            t.transform.localScale = Vector3.zero;
        SetRangeAlpha(0f);
    }

    /// <summary>Scales the turrets toward (up) or away from (down) their size; true once the time is past the scale time.</summary>
    public bool UpdateScaleTurret(bool isScaleUp, float currentTime)
    {
        // currentTime is the time left, counting down from ScaleTime. With 0.5 as the scale time,
        // 0.5 left gives 0, 0.25 left gives 0.5, and 0 left gives 1.
        var t = (ScaleTime - currentTime) / ScaleTime;
        var a = Mathf.Clamp01(t);
        foreach (var turret in grapeshotTurrets)
            turret.transform.localScale = isScaleUp ? Vector3.Lerp(Vector3.zero, DestinationTurretScale, a) : Vector3.Lerp(DestinationTurretScale, Vector3.zero, a);
        SetRangeAlpha(isScaleUp ? a : 1f - a);
        // The test is strict and uses the unclamped value: exactly 0 left still returns false, and
        // true comes once the time left is negative.
        return t > 1f;
    }

    public void FinishScaleValue()
    {
        foreach (var t in grapeshotTurrets)
            t.transform.localScale = DestinationTurretScale;
        SetRangeAlpha(1f);
    }

    /// <summary>
    /// The fade from 0 to 1 before it is scaled for the material, kept even when there is no range
    /// renderer.
    /// </summary>
    public float RangeAlpha { get; private set; }

    /// <summary>
    /// Time left of the self-driven shrink; a negative value means none is running, and Update then
    /// returns at once.
    /// </summary>
    private float _shrinkLeft = -1f;

    /// <summary>The cast is gone while the turrets still stand: they shrink away on their own from where they are.</summary>
    public void ShrinkAway(float timeLeft)
    {
        // The starting size follows from the time given: 0.25 left of 0.5 starts at half size. A
        // negative time hides the turrets at once and leaves Update idle.
        _shrinkLeft = timeLeft;
        UpdateScaleTurret(false, _shrinkLeft);
    }

    protected override void Update()
    {
        if (_shrinkLeft < 0f)
            return;
        _shrinkLeft -= Time.deltaTime;
        if (UpdateScaleTurret(false, _shrinkLeft))
            _shrinkLeft = -1f;
    }

    private void SetRangeAlpha(float a)
    {
        RangeAlpha = a;
        // Full fade means an alpha of 0.3, so a fade of 0.5 gives 0.15. The shared material is
        // written directly, which relies on each effect having its own.
        if (spriteGrapeShotRange?.sharedMaterial is { } m)
            m.color = new Color(m.color.r, m.color.g, m.color.b, 0.3f * a);
    }
}

public sealed class LazerLineObject : SkillEffectObject
{
    public LineRenderer? lineRenderer;
    public SkillFlash? effectStart;
    public SkillFlash? effectHit;
    public float scrollSpeed = 0.5f;
    public float speed = 3f;

    public void OnUpdate()
    {
        if (lineRenderer?.sharedMaterial is not { } m)
            return;
        // Computed from the absolute time, so no offset builds up between frames. At time 10 with
        // a frame of 0.02 the default numbers give 5 - 0.06 = 4.94.
        m.mainTextureOffset = new Vector2(Time.time * scrollSpeed - Time.deltaTime * speed, 0f);
    }

    public void DrawLine(Vector3 startPos, Vector3 endPos)
    {
        lineRenderer?.SetPosition(0, startPos);
        lineRenderer?.SetPosition(1, endPos);
        if (effectStart is not null && effectHit is not null)
        {
            effectStart.transform.position = startPos;
            effectHit.transform.position = endPos;
            // DrawLine can run every frame; replaying the hit flash just when it is inactive keeps
            // it from restarting while it still shows.
            if (!effectHit.gameObject.activeSelf)
                effectHit.Play();
        }
    }
}

public sealed class EyeOfShurankSkillComponent : SkillEffectObject
{
    public Transform? hitFx;
    public Transform? Cricle;
    public SkillFlash[] hitPars = [];
    public Views.PlayerEntity? playerHiting;
    public Views.PlayerEntity? playerUsing;
    public AudioClip? hitSound;

    public void OnUpdate(Vector3 playerPos)
    {
        if (Cricle is not null)
            Cricle.position = playerPos;
        // A dead target's mark stays at its place of death instead of following its current
        // position.
        if (playerHiting is not null && hitFx is not null)
            hitFx.position = playerHiting.heroStatsEngine.IsDie ? playerHiting.DeadPos : playerHiting.MyPosition;
    }
}

public sealed class GodBuffEntityComponent : SkillEffectObject
{
    public Material? buffMaterial;
    public Renderer[]? listRender;

    public void ShowPar() => SetAll(true);

    public void HidePar() => SetAll(false);

    private void SetAll(bool on)
    {
        // Collected on the first call, inactive children included, then reused. Renderers added to
        // the effect later are not switched unless listRender is reset to null.
        listRender ??= GetComponentsInChildren<Renderer>(true);
        foreach (var r in listRender)
            r.enabled = on;
    }
}

public sealed class PhoenixPinionComponent : SkillEffectObject
{
    public GameObject? mainPrefab;
    public GameObject? deadAsh;
    public GameObject? respawnEffect;
    public Material? dissolveMaterial;
    public GameObject[] listWave = [];
    public Func<Vector3, GameObject>? hitAlly;
    public Func<Vector3, GameObject>? hitEnemy;
    /// <summary>
    /// Marks in use and marks waiting for reuse, kept apart by side because each side's marks have
    /// their own tone. A mark sits in one list of its pair at a time.
    /// </summary>
    public readonly List<GameObject> listAllyActive = new(4);
    public readonly List<GameObject> listAllyDespawned = new(4);
    public readonly List<GameObject> listEnemyActive = new(4);
    public readonly List<GameObject> listEnemyDespawned = new(4);

    /// <summary>
    /// Ignores a wave number outside the list. Waves switched on stay on until DoDestroy.
    /// </summary>
    public void OnWave(int wave)
    {
        if (wave >= 0 && wave < listWave.Length)
            listWave[wave].SetActive(true);
    }

    public void OnHit(Vector3 hitPos, bool ally)
    {
        var (active, despawned, make) = ally ? (listAllyActive, listAllyDespawned, hitAlly) : (listEnemyActive, listEnemyDespawned, hitEnemy);
        // Takes the longest waiting mark before making a new one. If DoDestroy put away three
        // marks, the next three hits of that side reuse them and the fourth calls the maker.
        if (despawned.Count > 0)
        {
            var mark = despawned[0];
            despawned.RemoveAt(0);
            mark.transform.position = hitPos;
            mark.SetActive(true);
            active.Add(mark);
        }
        else if (make is not null)
            active.Add(make(hitPos));
    }

    /// <summary>
    /// Returns the effect to its starting look for another use: the main object shown, ash, rebirth
    /// and waves hidden, and the marks put back for OnHit.
    /// </summary>
    public void DoDestroy()
    {
        mainPrefab?.SetActive(true);
        deadAsh?.SetActive(false);
        respawnEffect?.SetActive(false);
        foreach (var w in listWave)
            w.SetActive(false);
        foreach (var (active, despawned) in new[] { (listAllyActive, listAllyDespawned), (listEnemyActive, listEnemyDespawned) })
        {
            foreach (var m in active)
            {
                m.SetActive(false);
                despawned.Add(m);
            }
            // Cleared after the loop, since changing a list while it is being enumerated throws.
            active.Clear();
        }
    }
}

/// <summary>A shield wall; a bullet touching it makes it shake.</summary>
public sealed class NeutronShieldCmp : SkillEffectObject
{
    /// <summary>Half the wall's length and half its thickness, in its own units.</summary>
    public const float HalfLength = 1.2f;
    public const float HalfThickness = 0.125f;

    private static HashSet<NeutronShieldCmp> Walls => WallsSlot.Value;
    private static readonly HostLocal<HashSet<NeutronShieldCmp>> WallsSlot = new(() => []);
    private float _shake;

    /// <summary>
    /// Registers the clearing of the set once for the type, so that walls do not outlive a reset of
    /// the singletons.
    /// </summary>
    static NeutronShieldCmp() => Client.Foundation.Core.SingletonRegistry.Register(() => Walls.Clear());

    public int Shakes { get; private set; }

    protected override void Awake() => Walls.Add(this);

    protected override void OnDestroy() => Walls.Remove(this);

    /// <summary>The standing shield wall a point on the ground touches within a reach, or none.</summary>
    public static NeutronShieldCmp? At(Vector3 p, float reach)
    {
        foreach (var wall in Walls)
        {
            // A wall that is switched off stays in the set until OnDestroy, so its active state
            // has to be checked here.
            if (!wall || !wall.gameObject.activeInHierarchy)
                continue;
            // Testing in the wall's own space handles its rotation, and height is ignored. With a
            // reach of 0.2 the point must lie within 1.4 along the wall and 0.325 across it.
            var local = wall.transform.InverseTransformPoint(p);
            if (MathF.Abs(local.x) <= HalfLength + reach && MathF.Abs(local.z) <= HalfThickness + reach)
                return wall;
        }
        return null;
    }

    public void OnBulletTriggerEnter()
    {
        Shakes++;
        // A hit during a shake restarts the full time instead of adding to it.
        _shake = 0.25f;
    }

    protected override void Update()
    {
        if (_shake <= 0f || main is null)
            return;
        _shake -= Time.deltaTime;
        // Swings the visible part sideways by at most 0.05. The 0.25 seconds cover 20 radians, a
        // little over three swings. At tests against the root's transform, so the shake does not
        // move the area that bullets touch.
        main.localPosition = new Vector3(MathF.Sin(_shake * 80f) * 0.05f, main.localPosition.y, 0f);
    }
}

/// <summary>A skill piece's visual hook: told when the piece appears, when something happens to it, and when it goes.</summary>
public class SkillPieceComponent : MonoBehaviour
{
    public virtual void OnActive(bool hasPiece, bool isAlly)
    {
    }

    public virtual void OnDoSmth()
    {
    }

    public virtual void DoDestroy()
    {
    }
}

public sealed class BubbleSkillPieceComponent : SkillPieceComponent
{
    public GameObject? ally;
    public GameObject? enemy;
    public SkillFlash? collision;

    public int Collisions { get; private set; }

    /// <summary>
    /// Shows one bubble and hides the other according to the side; without a piece both stay as
    /// they were.
    /// </summary>
    public override void OnActive(bool hasPiece, bool isAlly)
    {
        if (!hasPiece)
            return;
        ally?.SetActive(isAlly);
        enemy?.SetActive(!isAlly);
    }

    public override void OnDoSmth()
    {
        Collisions++;
        collision?.Play();
    }

    public override void DoDestroy()
    {
        ally?.SetActive(false);
        enemy?.SetActive(false);
    }
}
