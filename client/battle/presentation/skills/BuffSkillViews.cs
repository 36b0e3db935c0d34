/*
 * Puts temporary looks on the hero that casts a skill and takes them off again: an opacity fade,
 * an aura with its own skin material, and the dissolve and return of a rebirth. The two skill
 * views cache components of their spawned effect when the cast starts, are driven by frame calls,
 * and undo their changes in DoDestroy. PhoenixPinionSkillEntity fades the model through
 * SkinTint.Fade and ends with SkinTint.Restore. SkinTint keeps the untouched colours in a static
 * table keyed by hero, filled by the first fade, so Restore has an effect only after a Fade.
 */
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>The fade a rebirth puts on the caster's model, and the way back to its own colours; buffs and freezes take the stack of looks instead.</summary>
public static class SkinTint
{
    /// <summary>
    /// A hero has an entry only from its first Fade until Restore or Reset; the entry holds the
    /// colours as they were before the fade.
    /// </summary>
    private static Dictionary<PlayerEntity, List<(MeshRenderer Renderer, Color Colour)>> Own => OwnSlot.Value;
    private static readonly HostLocal<Dictionary<PlayerEntity, List<(MeshRenderer Renderer, Color Colour)>>> OwnSlot = new(() => []);

    static SkinTint() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    /// <summary>
    /// Forgets the saved colours without painting them back, so a Restore after it does nothing.
    /// </summary>
    public static void Reset() => Own.Clear();

    /// <summary>
    /// Takes in inactive children too, so a part switched on in mid-fade is covered, and drops
    /// renderers without a material, which the callers rely on when they dereference
    /// sharedMaterial.
    /// </summary>
    private static IEnumerable<MeshRenderer> Parts(PlayerEntity hero) =>
        hero.transRotater is { } model ? model.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.sharedMaterial is not null) : [];

    /// <summary>Sets the model's opacity, keeping each part's own colour.</summary>
    public static void Fade(PlayerEntity? hero, float alpha)
    {
        if (hero is null)
            return;
        // Saved once per fade: reading the colours again on a later frame would record an already
        // faded alpha as the part's own.
        if (!Own.ContainsKey(hero))
            Own[hero] = [.. Parts(hero).Select(r => (r, r.sharedMaterial!.color))];
        // The alpha replaces the part's own instead of scaling it: a part with alpha 0.35 shows at
        // 1 after Fade(hero, 1), and gets 0.35 back only from Restore.
        foreach (var (r, c) in Own[hero])
            r.sharedMaterial!.color = new Color(c.r, c.g, c.b, alpha);
    }

    public static void Restore(PlayerEntity? hero)
    {
        // Remove hands over the list and ends the entry in one step, so a second call does nothing
        // and the next Fade saves afresh.
        if (hero is null || !Own.Remove(hero, out var parts))
            return;
        foreach (var (r, c) in parts)
        {
            // A renderer destroyed since its colour was saved tests false and is passed over.
            if (r)
                r.sharedMaterial!.color = c;
        }
    }
}

/// <summary>A timed buff aura that follows the caster and tints its skin while it lasts.</summary>
public sealed unsafe class BeyondGodBuff : SkillEntity
{
    public GodBuffEntityComponent? buffEntity;
    public Material? buffMaterial;

    public override void OnInitSkill(bool isTeamWithMain)
    {
        if (playerUseskill is null)
            return;
        skillEffectprefab = skilleffect?.SpawnObjectByType(skillType, playerUseskill.MyPosition, isTeamWithMain, hero?.SkinID ?? 0, HeroTypeOf);
        if (skillEffectprefab is not null)
        {
            // Has to be read before the invisibility check below, since SetInvisibleWithPlayer
            // returns early while this flag is false or buffEntity is unset.
            if (skillDataAsset is not null)
                IsInvisbileWithPlayer = skillDataAsset.IsInvisbleWithPlayer;
            buffEntity = skillEffectprefab.GetComponent<GodBuffEntityComponent>();
            skillEffectprefab.transform.rotation = Quaternion.AngleAxis(playerUseskill.Yaw, Vector3.up);
            buffMaterial = buffEntity?.buffMaterial;
            if (buffMaterial is not null)
                Presentation.Heroes.HeroReactions.ChangeSkinMaterial(playerUseskill, buffMaterial, true, false);
            // Covers a cast made while already invisible; for the main player's own team the aura
            // stays visible.
            if (playerUseskill.heroStatsEngine.IsInvisible && !isTeamWithMain)
                SetInvisibleWithPlayer(true);
        }
        Heroes.Camera.Shake(playerUseskill);
    }

    public override void SetInvisibleWithPlayer(bool isInvisible)
    {
        if (!IsInvisbileWithPlayer || buffEntity is null)
            return;
        if (isInvisible)
            buffEntity.HidePar();
        else
            buffEntity.ShowPar();
    }

    public override void OnUpdate(Frame f)
    {
        if (skillEffectprefab is not null && playerUseskill is not null)
            skillEffectprefab.transform.position = playerUseskill.MyPosition;
    }

    public override void DoDestroy()
    {
        if (playerUseskill is not null && buffMaterial is not null)
            Presentation.Heroes.HeroReactions.ChangeDefaultSkinMaterial(playerUseskill, buffMaterial, true);
        // Held in a local so that particles hidden by invisibility are switched back on after the
        // base clean-up, whatever that does to the fields.
        var effect = buffEntity;
        base.DoDestroy();
        effect?.ShowPar();
        buffEntity = null;
    }
}

/// <summary>
/// A rebirth: waves spread one per completed wave; once the skill is done the hero dissolves into ash over 0.4 s and
/// comes back at the end; the heroes it reaches carry hit marks that are reused, never destroyed.
/// </summary>
public sealed unsafe class PhoenixPinionSkillEntity : SkillActiveNotime
{
    /// <summary>
    /// Set on the first done frame of the dissolve and cleared at END_SKILL, so the one-time steps
    /// on either side run once per rebirth.
    /// </summary>
    public bool isShowDead;
    public PhoenixPinionComponent? prefabComponent;
    public float timeDislove = 0.4f;
    public float temTimeDispear;
    public float temTimeShow;
    public int curWave;

    /// <summary>The caster's fade (1 = whole, 0 = gone) as the dissolve last set it.</summary>
    public float Dissolve { get; private set; } = 1f;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        temTimeShow = 0f;
        temTimeDispear = 0f;
        prefabComponent = skillEffectprefab?.GetComponent<PhoenixPinionComponent>();
        curWave = 0;
    }

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
        var skill = SkillOf(CurrentFrame);
        if (skill == null)
            return;
        if (soundComp is { isReady: true })
            soundComp.OnUpdate(skill->Fields.stepSkill);
        // The cast to int drops the fraction, so a wave count of 1.9 still counts as wave 1.
        Advance((int)skill->Fields.CurrentWave.AsFloat, skill->Fields.IsDoneSkill, skill->Fields.stepSkill, Time.deltaTime);
    }

    /// <summary>One frame of the rebirth from the cast's wave count, done flag and step.</summary>
    public void Advance(int wave, bool done, StepSkill step, float dt)
    {
        if (wave != curWave)
        {
            // Gets the old count, which is the index of the wave just completed: going from 0 to 1
            // calls OnWave(0). A jump from 0 to 2 in one frame also calls just OnWave(0).
            prefabComponent?.OnWave(curWave);
            curWave = wave;
        }
        if (!done)
            return;
        if (step is StepSkill.BOOT_TIME or StepSkill.ACTIVE_SKILL)
        {
            if (!isShowDead)
            {
                isShowDead = true;
                hero?.AnimationView?.PlayNextStepAnimOfSkill(skillType);
                prefabComponent?.mainPrefab?.SetActive(false);
                if (prefabComponent?.dissolveMaterial is not null)
                    SetDissolve(1f);
                prefabComponent?.deadAsh?.SetActive(true);
            }
            if (prefabComponent?.dissolveMaterial is not null && playerUseskill is not null)
            {
                temTimeDispear += dt;
                var b = temTimeDispear / timeDislove;
                // With 0.4 s, 0.1 s elapsed gives b = 0.25 and opacity 0.75; from 0.4 s on it
                // stays at 0.
                SetDissolve(b < 0f ? 1f : 1f - Math.Min(b, 1f));
            }
        }
        else if (step == StepSkill.END_SKILL)
        {
            // The respawn effect needs a death shown before it, while the fade-in below runs
            // either way.
            if (isShowDead)
            {
                isShowDead = false;
                prefabComponent?.respawnEffect?.SetActive(true);
            }
            if (prefabComponent?.dissolveMaterial is not null && playerUseskill is not null)
            {
                temTimeShow += dt;
                SetDissolve(Mathf.Clamp01(temTimeShow / timeDislove));
            }
        }
    }

    private void SetDissolve(float value)
    {
        Dissolve = value;
        SkinTint.Fade(playerUseskill, value);
    }

    /// <summary>
    /// Empty because this view advances from UpdateFromTransform2D instead.
    /// </summary>
    public override void OnUpdate(Frame f)
    {
    }

    public override void OnDealDamage(PlayerEntity target)
    {
        if (prefabComponent is null || playerUseskill is null || target.playerID == playerUseskill.playerID)
            return;
        // Two heroes whose team is NONE have equal ids but are not allies, hence the second test.
        prefabComponent.OnHit(target.MyPosition, target.teamID == playerUseskill.teamID && target.teamID != TeamId.NONE);
    }

    public override void DoDestroy()
    {
        curWave = 0;
        isShowDead = false;
        hero?.AnimationView?.StopAnimOfSkill(skillType);
        if (prefabComponent is not null)
        {
            prefabComponent.DoDestroy();
            // The fade is applied only when there is a component, so the way back sits under the
            // same condition.
            SkinTint.Restore(playerUseskill);
            Dissolve = 1f;
        }
        base.DoDestroy();
    }
}
