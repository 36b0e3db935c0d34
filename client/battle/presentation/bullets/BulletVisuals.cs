using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// A bullet's visible part: a bright shot in the shooter's team colour with a short trail. It may wait before it
/// shows; when its bullet ends the shot hides at once and the trail fades for <see cref="delayDestroyTail"/>
/// seconds before the visual reports itself free.
/// </summary>
public class BulletWP : MonoBehaviour
{
    public EntityRef entityRefBullet;
    public SkillType skillType = SkillType.WEAPON_SKILL;
    public int step;
    public BellongTo bellong;
    public TrailRenderer? tail;
    public NewEffectType fx_BulletFinishMove = NewEffectType.NONE;
    public bool isActive;
    public bool isDestroy;
    public float delayShow;
    public float delayDestroyTail = 0.8f;
    public float delayCur;
    public GameObject? bullet;
    public GeneralSoundType soundDestroyType;

    /// <summary>Finish effects shown, for checks.</summary>
    public int FinishEffects { get; private set; }

    /// <summary>The camera's ground point the effect distance is measured from.</summary>
    public static Func<Vector3> CameraPosition { get; set; } = () => EnvironmentContext.CameraPosition();

    /// <summary>Shows effects only strictly inside the camera square.</summary>
    public static bool InCameraSquare(Vector3 p, Vector3 camera)
    {
        var dx = p.x - camera.x;
        var dz = p.z - camera.z;
        return dx * dx + dz * dz < EnvironmentContext.CAMERA_IN_SCREEN_SQUARE;
    }

    /// <summary>Hangs the visual under its root at its own height; it shows at once or after <see cref="delayShow"/>.</summary>
    public void SetupBullet(Transform? parent)
    {
        if (parent is null)
            return;
        var h = transform.position.y;
        transform.SetParent(parent, false);
        transform.localPosition = new Vector3(0f, h, 0f);
        transform.localRotation = Quaternion.identity;
        isActive = true;
        isDestroy = false;
        _inBush = false;
        gameObject.SetActive(true);
        tail?.Clear();
        if (delayShow != 0f)
        {
            delayCur = delayShow;
            Show(false);
            return;
        }
        delayCur = 0f;
        Show(true);
    }

    public virtual void ActiveBullet(Vector3 startPos, Vector3 endPos, EntityRef bulletRef)
    {
        isActive = true;
        isDestroy = false;
        entityRefBullet = bulletRef;
    }

    /// <summary>Once per frame while in use: the tail's fade after the end, or the wait before showing.</summary>
    public virtual void DoUpdate(float dt)
    {
        if (isDestroy)
        {
            delayCur += dt;
            if (delayCur > delayDestroyTail)
            {
                if (tail is not null)
                    tail.emitting = false;
                gameObject.SetActive(false);
                isActive = false;
            }
            return;
        }
        if (delayCur > 0f)
        {
            delayCur -= dt;
            if (delayCur <= 0f)
            {
                delayCur = 0f;
                Show(true);
            }
            return;
        }
        BrushContact();
    }

    private bool _inBush;

    /// <summary>How many times this visual threw up leaves, for the checks.</summary>
    public int BrushEffects { get; private set; }

    /// <summary>A shown shot entering a bush near the camera throws up leaves there.</summary>
    private void BrushContact()
    {
        var p = transform.position;
        var inBush = EnvObject.InBush(p);
        if (inBush && !_inBush && InCameraSquare(p, CameraPosition()))
        {
            BrushEffects++;
            NewEffectController.ShowAt(NewEffectType.PAR_EFFECT_FLY_BRUSH, p);
        }
        _inBush = inBush;
    }

    /// <summary>The bullet ended: a finish effect near the camera when it finished its move, then the shot hides and the tail fades.</summary>
    public virtual void DestroyBullet(bool isFinishMove)
    {
        if (isDestroy)
            return;
        try
        {
            if (isFinishMove && InCameraSquare(transform.position, CameraPosition()))
                ShowFinishEffect();
            isDestroy = true;
            delayCur = 0f;
            bullet?.SetActive(false);
            if (tail is not null)
                tail.emitting = false;
        }
        catch (Exception e)
        {
            Debug.LogError("bullet visual failed its end: " + e.Message);
        }
    }

    protected void ShowFinishEffect()
    {
        FinishEffects++;
        NewEffectController.ShowAt(fx_BulletFinishMove == NewEffectType.NONE ? NewEffectType.EXPLOSION_FINISH_MOVE : fx_BulletFinishMove, transform.position);
    }

    private void Show(bool shown)
    {
        bullet?.SetActive(shown);
        if (tail is not null)
            tail.emitting = shown;
    }

    public virtual void Copy(BulletWP wp) => (skillType, step, bellong) = (wp.skillType, wp.step, wp.bellong);
}

/// <summary>An arcing shot: its gravity grows with the distance thrown, from the least gravity up to the full at its range.</summary>
public class ProjectileWP : BulletWP
{
    public float Gravity = 9.8f;
    public float minDistance = 1f;
    public float minGravity = 5f;
    public float Range = 5f;
    public bool soundFinishMove;
    public readonly ProjectilePath projectilePath = new();

    /// <summary>The gravity of a throw over distance d (the start's height counted in).</summary>
    public static float GravityFor(float d, float minDistance, float minGravity, float gravity, float range) =>
        d >= minDistance ? minGravity + (gravity - minGravity) * MathF.Min(d / range, 1f) : minGravity;

    public override void DestroyBullet(bool isFinishMove)
    {
        if (isFinishMove && soundFinishMove && !isDestroy)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLORE_HIT_GROUND, transform.position);
        base.DestroyBullet(isFinishMove);
    }
}

/// <summary>A bouncing shot: ground bursts and the bounce sound on each bounce, the explode sound on the last.</summary>
public sealed class BouncingWP : ProjectileWP
{
    public int BounceTimes = 3;
    public int currentBounce;
    public NewEffectType fxGroundExplosion = NewEffectType.IMPACT_SPLASH;
    public BulletSoundType bouncingSound = BulletSoundType.BULLET_BOUCING_1C;
    public BulletSoundType exploreSound = BulletSoundType.BULLET_EXPLORE_1C;
    public bool isShowFXAfterBouncingTime;

    /// <summary>Ground bursts shown, for checks.</summary>
    public int GroundBursts { get; private set; }

    /// <summary>One bounce reached: with the special bounce only the finish effect; else a burst and the bounce sound, or the explode sound on the last.</summary>
    public void OnDoBouncing()
    {
        if (isShowFXAfterBouncingTime && currentBounce < BounceTimes)
            ShowFinishEffect();
        else if (BounceTimes == currentBounce + 1)
            BattleSoundCues.PlayAudioAtPointByBulletSoundType(exploreSound, transform.position, bellong);
        else
        {
            GroundBursts++;
            NewEffectController.ShowAt(fxGroundExplosion, transform.position);
            BattleSoundCues.PlayAudioAtPointByBulletSoundType(bouncingSound, transform.position, bellong);
        }
        currentBounce++;
    }

    public override void DestroyBullet(bool isFinishMove) => base.DestroyBullet(isFinishMove && !isShowFXAfterBouncingTime);
}
