/*
 * Builds the template objects that skill and skill piece views are made from, and answers two
 * small questions about a skill: whether its effect hides with its caster, and whose side its
 * caster is on. Templates walks the skill assets, then the piece assets, picks a view class for
 * each and hands it to Template, which assembles the object under the holder. Skill views are
 * chosen through a table keyed by the asset's class name, weapon skills and pieces by a direct
 * test. The two passes share one set of used view names, so a name gets at most one template per
 * walk.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>The client-side facts of a skill's view: whether its effect hides with an invisible caster.</summary>
public sealed record SkillViewAsset(SkillType Type, bool IsInvisbleWithPlayer);

/// <summary>
/// Which view shows each skill: a view class per skill class of the simulation, the skill views' templates (named by
/// the skill assets' view names) and the pieces' templates.
/// </summary>
public static class SkillViewCatalogue
{
    /// <summary>The view class of every concrete skill class; a skill class missing here has no view.</summary>
    public static readonly IReadOnlyDictionary<string, Type> ViewOfSkillClass = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["BurrowSkillData"] = typeof(BurrowSkillEntity),
        ["MeteorSlamSkillData"] = typeof(MeteorSlamSkill),
        ["UpercutSkillData"] = typeof(UpperCutSkillEntity),
        ["GhostFadeSkillData"] = typeof(GhostFadeSkillEntity),
        ["SilentSlash"] = typeof(SilentSlashSkillEntity),
        ["RocketHook"] = typeof(RocketHookSkill),
        ["CloseUpSkillData"] = typeof(CloseUpSkillEntity),
        ["CrazyChargeSkillData"] = typeof(DashTrailSkillEntity),
        ["GrapShotSkillData"] = typeof(GrapeShotSkill),
        ["NewGrapeShotSkillData"] = typeof(GrapeShotSkill),
        ["LazerSkillData"] = typeof(LazerSkill),
        ["LazerFanSkillData"] = typeof(LazerSkill),
        ["FlameThrowerSkillData"] = typeof(LazerSkill),
        ["DeadlyBeam"] = typeof(LazerSkill),
        ["JudgementShotSkillData"] = typeof(JudgementShotSkillEntity),
        ["HamThrowSkillData"] = typeof(HamThrowSkill),
        ["DamageArenaSkillData"] = typeof(AngryShot),
        ["DualAreaSkillData"] = typeof(GroundAreaSkillEntity),
        ["BlackHoleSkillData"] = typeof(BallSkillEntity),
        ["BubblePrisionSkillData"] = typeof(BallSkillEntity),
        ["IceBallSkillData"] = typeof(BallSkillEntity),
        ["SmokeBombSKillData"] = typeof(BallSkillEntity),
        ["EyeOfShurankaSkillData"] = typeof(EyeOfShurankaSkillEntity),
        ["BeyondGodBuffSkillData"] = typeof(BeyondGodBuff),
        ["PhoenixPinion"] = typeof(PhoenixPinionSkillEntity),
        ["BuffSkillData"] = typeof(DashTrailSkillEntity),
        ["NeutronShieldSkillData"] = typeof(SkillActiveNotime),
        ["ToxicFluidSkillData"] = typeof(GroundAreaSkillEntity),
        ["TrailSkillData"] = typeof(GroundAreaSkillEntity),
        ["TimerBoom"] = typeof(GroundAreaSkillEntity),
        ["HealingTurretSkillData"] = typeof(GroundAreaSkillEntity),
        ["GunArena"] = typeof(GroundAreaSkillEntity),
        ["CircularSectorArenaEffectSkillData"] = typeof(GroundAreaSkillEntity),
        ["GunOneShotSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunOneShotWithKnockBack"] = typeof(SkillActiveNotimeResetRotate),
        ["GunOneShotFromMinion"] = typeof(SkillActiveNotimeResetRotate),
        ["GunGroupSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["DoubleGunGroupSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunWaveNormalSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunWaveDoubleSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunWaveBouncingSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunWaveExploxeInPosition"] = typeof(SkillActiveNotimeResetRotate),
        ["GunWaveProjectileSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["GunChargeStepOneShotSkillDatacs"] = typeof(SkillActiveNotimeResetRotate),
        ["GunChargeWaveSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["RollingShotSkillData"] = typeof(SkillActiveNotimeResetRotate),
        ["MoveWeaponChargeSkillData"] = typeof(DashTrailSkillEntity),
        ["MoveWeaponNormadSkillData"] = typeof(DashTrailSkillEntity),
    };

    /// <summary>Skills whose effects hide while their caster hides.</summary>
    private static bool HidesWithCaster(SkillType type) =>
        type is SkillType.INVISIBLE or SkillType.BURROW or SkillType.GHOST_FADE or SkillType.EYE_OF_SHURANKA or SkillType.BEYOND_GOD;

    /// <summary>
    /// A new record on each call, but records compare by value, so two for the same type are equal.
    /// BURROW, for example, gives true and WEAPON_SKILL false.
    /// </summary>
    public static SkillViewAsset AssetOf(SkillType type) => new(type, HidesWithCaster(type));

    /// <summary>
    /// The main player is tested first because the team test alone could not tell the local hero
    /// from a teammate.
    /// </summary>
    public static BellongTo OwnerOf(PlayerEntity hero) => hero.IsMainPlayer ? BellongTo.PLAYER : hero.isTeamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;

    /// <summary>The templates of every skill and piece asset of the database that names a view, under the holder.</summary>
    public static IEnumerable<EntityPrefabItem> Templates(Transform holder, AssetDB db)
    {
        // As an iterator, this body runs only while the caller enumerates. A second enumeration
        // starts with an empty set and builds a second batch of objects under the holder.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var data in db.FindAssets<SkillData>())
        {
            // An empty name is skipped before it reaches the set. Add returns false for a name
            // already taken, so the first asset with a name decides its view class.
            if (data.ViewName.Length == 0 || !seen.Add(data.ViewName))
                continue;
            // The lookup uses the exact runtime class name, case included. A subclass does not
            // inherit its base's entry and needs its own key, as LazerSkillData and
            // LazerFanSkillData each have one.
            var view = data.skillType == SkillType.WEAPON_SKILL ? typeof(WeaponSkillPrefabRoot) : ViewOfSkillClass.GetValueOrDefault(data.GetType().Name);
            if (view is null)
            {
                // A class missing from the table costs only its own template: it is logged and the
                // walk goes on.
                Debug.Log($"skill views: no view for the skill class {data.GetType().Name}; {data.ViewName} shows nothing");
                continue;
            }
            yield return new EntityPrefabItem(data.ViewName, Template(holder, data.ViewName, view, data.skillType));
        }
        foreach (var piece in db.FindAssets<SkillPieceData>())
        {
            // Names taken by skills count here too, so a piece that shares one gets no template of
            // its own.
            if (piece.ViewName.Length == 0 || !seen.Add(piece.ViewName))
                continue;
            // Only this exact class name gets the lifting bubble view; other piece classes share
            // the plain one.
            var view = piece.GetType().Name == "SkillPieceBubbleData" ? typeof(BubleSkillPieceEntity) : typeof(SkillPieceEntity);
            yield return new EntityPrefabItem(piece.ViewName, Template(holder, piece.ViewName, view, SkillType.NONE));
        }
    }

    private static EntityPrefabRoot Template(Transform holder, string name, Type view, SkillType type)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        // Piece views are not skill views, so they get neither sounds nor a pose; weapon skills
        // are kept out by their type.
        if (typeof(SkillEntity).IsAssignableFrom(view) && type != SkillType.WEAPON_SKILL)
        {
            // Each skill view carries its sounds by step and the caster's pose: play at the start, stop at the end.
            go.AddComponent<SkillSoundComponent>();
            go.AddComponent<SkillAnimationComponent>().stateActiveAnim = [new(StepSkill.BOOT_TIME, SkillAnimationState.PLAY), new(StepSkill.END_SKILL, SkillAnimationState.STOP)];
        }
        // Added last, so the sound and pose components are already on the object. The cast throws
        // for a view class that does not derive from EntityPrefabRoot, which binds each entry of
        // the table.
        var root = (EntityPrefabRoot)go.AddComponent(view);
        root.CreateBehaviour = EntityPrefabCreateBehaviour.NonVerified;
        return root;
    }
}
