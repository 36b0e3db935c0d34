using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;
using Services.Tweening;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// A drawn survival box: its body shakes when something other than a hero hits it, recoils away from a hero that
/// does, and breaks into debris with a burst. A big box starts sealed until its delay ends.
/// </summary>
public class BoxModelIngame : MonoBehaviour, INonPlayerFocus
{
    public Transform? Envrenderer;
    public GameObject? objDebris;
    public GameObject? activeParts;
    public NewEffectType effectExplosion = NewEffectType.PAR_EFFECT_DESTROY_SMALL_BOX;
    public HpPoolItemSetting hpGUISetting = new(0.9f, 1.2f);
    public bool canFocus;
    public bool isScallingEffect;
    public Vector3 initPosition;

    public Vector3 GetPosition() => this ? transform.position : new Vector3(1000f, 1000f, 1000f);

    public bool CanFocus() => canFocus;

    /// <summary>Whether the local hero's auto-aim holds it now.</summary>
    public bool IsFocused { get; private set; }

    public void SetFocused(bool focused) => IsFocused = focused;

    public FocusRing? focusSprite;
    public Vector3 orginalFocusScale = Vector3.one;

    public FocusRing? GetSpriteFocus() => focusSprite;

    public Vector3 GetOrginalScale() => orginalFocusScale;

    public virtual void InitWhenSpawnFromPool(float currentTimeDelay)
    {
        initPosition = Envrenderer?.localPosition ?? Vector3.zero;
        NonPlayerFocus.Add(this);
        canFocus = currentTimeDelay <= 0f;
        activeParts?.SetActive(canFocus);
        objDebris?.SetActive(false);
        Envrenderer?.gameObject.SetActive(true);
    }

    public virtual void ActiveWhenDoneDelay()
    {
    }

    public void OnDestroyEnv()
    {
        NewEffectController.ShowAt(effectExplosion, transform.position + new Vector3(0f, 0.4f, 0f));
        objDebris?.SetActive(true);
        activeParts?.SetActive(false);
        Envrenderer?.gameObject.SetActive(false);
        canFocus = false;
        NonPlayerFocus.Remove(this);
    }

    public void OnCulling()
    {
        NonPlayerFocus.Remove(this);
        focusSprite?.FadeOut();
        Envrenderer?.DOKill();
        isScallingEffect = false;
        if (Envrenderer is not null)
            Envrenderer.localPosition = initPosition;
    }

    /// <summary>A hit by anything but a hero: a short shake, not restarted while one runs.</summary>
    public void OnTakeDamage()
    {
        if (isScallingEffect || Envrenderer is null)
            return;
        isScallingEffect = true;
        Envrenderer.DOShakePosition(0.25f, new Vector3(0.1f, 0f, 0.1f), 30, 180f, false, true).OnComplete(ResetPicture);
    }

    /// <summary>A hero's hit: a short recoil away from the hero.</summary>
    public void OnTakeDamage(Vector3 attacker)
    {
        if (isScallingEffect || Envrenderer is null)
            return;
        isScallingEffect = true;
        Envrenderer.DOPunchPosition(AwayFrom(attacker, transform.position) * 0.1f, 0.3f, 10, 1f).OnComplete(ResetPicture);
    }

    /// <summary>The unit vector from the attacker to the target; zero when they are (almost) at one point.</summary>
    public static Vector3 AwayFrom(Vector3 attacker, Vector3 target)
    {
        var d = target - attacker;
        return d.magnitude <= 1e-5f ? Vector3.zero : d.normalized;
    }

    private void ResetPicture()
    {
        isScallingEffect = false;
        if (Envrenderer is not null)
            Envrenderer.localPosition = initPosition;
    }

    /// <summary>A box model in the battle's look: a crate with lighter bands, its rubble hidden until it breaks.</summary>
    public static T Build<T>(Transform parent, string name, float size, Color body, Color band) where T : BoxModelIngame, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var model = go.AddComponent<T>();
        var picture = new GameObject("Body").transform;
        picture.SetParent(go.transform, false);
        BattleLook.Outlined(BattleLook.Piece(picture, "Crate", PrimitiveType.Cube, new Vector3(0f, size / 2f, 0f), new Vector3(size, size, size), body));
        BattleLook.Piece(picture, "Band", PrimitiveType.Cube, new Vector3(0f, size / 2f, 0f), new Vector3(size * 1.02f, size * 0.18f, size * 1.02f), band);
        model.Envrenderer = picture;
        var active = new GameObject("Active");
        active.transform.SetParent(picture, false);
        BattleLook.Piece(active.transform, "Lid", PrimitiveType.Cube, new Vector3(0f, size + 0.03f, 0f), new Vector3(size * 0.6f, 0.06f, size * 0.6f), band);
        model.activeParts = active;
        var debris = new GameObject("Debris");
        debris.transform.SetParent(go.transform, false);
        for (var i = 0; i < 4; i++)
        {
            var (s, c) = MathF.SinCos(i * 1.7f);
            BattleLook.Piece(debris.transform, "Piece", PrimitiveType.Cube, new Vector3(c * size * 0.4f, 0.06f, s * size * 0.4f), new Vector3(size * 0.3f, 0.1f, size * 0.22f), BattleLook.Debris);
        }
        model.objDebris = debris;
        debris.SetActive(false);
        model.focusSprite = FocusRing.Build(go.transform, size * 1.5f);
        model.orginalFocusScale = model.focusSprite.transform.localScale;
        BattleLook.Shadow(go.transform, size * 0.7f);
        return model;
    }
}

/// <summary>A small box: open from the start.</summary>
public sealed class SmallBoxModelInGame : BoxModelIngame
{
}

/// <summary>A big box: sealed with a warning glow while its delay runs; it opens once, with a pop.</summary>
public sealed class BigBoxModelIngame : BoxModelIngame
{
    public bool isCountdown;
    public GameObject? fx_Warning;

    public override void InitWhenSpawnFromPool(float currentTimeDelay)
    {
        isCountdown = currentTimeDelay > 0f;
        fx_Warning?.SetActive(isCountdown);
        base.InitWhenSpawnFromPool(currentTimeDelay);
    }

    public override void ActiveWhenDoneDelay()
    {
        fx_Warning?.SetActive(false);
        activeParts?.SetActive(true);
        canFocus = true;
        Envrenderer?.DOPunchScale(new Vector3(0.15f, 0.15f, 0.15f), 0.4f, 6, 1f);
    }
}
