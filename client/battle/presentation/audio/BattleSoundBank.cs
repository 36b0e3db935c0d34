using Client.Bundles.Loaders;
using Client.Foundation.Audio;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Audio;

/// <summary>
/// The battle's clips from the content's sound table, by path: "BattleSFX/" + general kind (the normal-star collect
/// has numbered variants), "BattleBullet/" + bullet kind, "BattleWeapon/" + the weapon's aim kind, "BattleSkill/" + skill family
/// and step, "BattleVoice/" + voice kind, "BattleUI/" + interface sound; the announcer's lines are the menu's "MenuAnnouncer/" stingers.
/// </summary>
public sealed class BattleSoundBank(SoundBank bank)
{
    public const string General = "BattleSFX/";
    public const string Bullet = "BattleBullet/";
    public const string Weapon = "BattleWeapon/";
    public const string Skill = "BattleSkill/";
    public const string Voice = "BattleVoice/";
    public const string Interface = "BattleUI/";
    public const string Announcer = "MenuAnnouncer/";
    public const int StarVariants = 3;

    /// <summary>The weapon kinds that have a fire sound, by the weapon's aim: close swings, aimed shots, area lobs.</summary>
    public static readonly RangeType[] WeaponKinds = [RangeType.DIRECTION_SIMPLE, RangeType.POSITION, RangeType.RANGE_AREA];

    public SoundBank Bank { get; } = bank;

    public static BattleSoundBank FromContent() => new(SoundBank.Open(EngineHost.Current.ContentPath));

    /// <summary>
    /// Makes every battle sound of the table now, while the battle loads: a sound made on its first play stalled that
    /// frame (a long one took several milliseconds and megabytes).
    /// </summary>
    public void MakeAll()
    {
        foreach (var path in Bank.Paths)
        {
            if (path.StartsWith(General, StringComparison.Ordinal) || path.StartsWith(Bullet, StringComparison.Ordinal)
                || path.StartsWith(Weapon, StringComparison.Ordinal) || path.StartsWith(Skill, StringComparison.Ordinal)
                || path.StartsWith(Voice, StringComparison.Ordinal) || path.StartsWith(Interface, StringComparison.Ordinal))
                Load(path);
        }
    }

    public AudioClip? Load(string path) => Bank.Load(path);

    public AudioClip? GeneralClip(GeneralSoundType type) => Load(General + type);

    public List<AudioClip> StarVariantClips() =>
        [.. Enumerable.Range(1, StarVariants).Select(i => Load($"{General}{GeneralSoundType.COLLECT_NOMARD_STAR}_{i}")).OfType<AudioClip>()];

    public AudioClip? InterfaceClip(InGameAudioType type) => Load(Interface + type);

    public AudioClip? WeaponFire(RangeType weaponKind) => Load(Weapon + weaponKind);

    /// <summary>The battle's map music.</summary>
    public AudioClip? MapMusic() => Load("BattleMusic/map");

    /// <summary>The map's ambient sound, a soft wind under the music.</summary>
    public AudioClip? Ambient() => Load("BattleMusic/ambient");

    /// <summary>The most fire sounds a weapon kind has: the plain shot and one per charge step after it.</summary>
    public const int FireVariants = 4;

    /// <summary>
    /// A weapon kind's fire sounds by variant (the charge step reached): the plain shot first, then its stronger
    /// steps; a step the table has no sound for takes the one before it, so no variant is silent.
    /// </summary>
    public List<AudioClip> WeaponFireVariants(RangeType weaponKind)
    {
        var clips = new List<AudioClip>(FireVariants);
        if (WeaponFire(weaponKind) is not { } plain)
            return clips;
        clips.Add(plain);
        for (var i = 1; i < FireVariants; i++)
            clips.Add(Load($"{Weapon}{weaponKind}_{i}") ?? clips[^1]);
        return clips;
    }

    /// <summary>The held charge's sounds: its start, the loop while held past a step, and the step reached.</summary>
    public (AudioClip? Start, AudioClip? Loop, AudioClip? Done) ChargeClips() =>
        (Load(Weapon + "CHARGE_START"), Load(Weapon + "CHARGE_LOOP"), Load(Weapon + "CHARGE_DONE"));

    /// <summary>The sound steps of a skill: its family's boot, active and end sounds (the ones the table has).</summary>
    public SkillSoundStep[] SkillSteps(SkillType type)
    {
        var family = SkillSoundFamilies.Of(type);
        var steps = new List<SkillSoundStep>(3);
        foreach (var step in (StepSkill[])[StepSkill.BOOT_TIME, StepSkill.ACTIVE_SKILL, StepSkill.END_SKILL])
        {
            if (Load($"{Skill}{family}_{step}") is { } clip)
                steps.Add(new SkillSoundStep { Step = step, clip = clip, isLoop = false });
        }
        return [.. steps];
    }

    /// <summary>The hit sound of a skill's family, played where the skill hits.</summary>
    public AudioClip? SkillHit(SkillType type) => Load($"{Skill}{SkillSoundFamilies.Of(type)}_HIT");
}

/// <summary>A tone per skill family: which family each skill sounds like.</summary>
public static class SkillSoundFamilies
{
    public static readonly string[] All = ["DASH", "SHOT", "AREA", "BEAM", "BUFF", "BALL", "TURRET", "WEAPON"];

    public static string Of(SkillType type) => type switch
    {
        SkillType.METEOR_SLAM or SkillType.GHOST_FADE or SkillType.CRAZY_CHARGE or SkillType.ROCKET_HOOK or SkillType.BURROW
            or SkillType.CLOSE_UP or SkillType.UPPER_CUT or SkillType.SILENT_SLASH or SkillType.HAM_THROW => "DASH",
        SkillType.GRAPE_SHOT or SkillType.HEALING_TURRET or SkillType.SYMPHONY_OF_ROCK => "TURRET",
        SkillType.LASER or SkillType.FLAME_THROWER or SkillType.DEADLY_BEAM or SkillType.LAZER_FAN => "BEAM",
        SkillType.SHIELD or SkillType.INVISIBLE or SkillType.NEUTRON_SHIELD or SkillType.BEYOND_GOD or SkillType.PHOENIX_PINION
            or SkillType.EYE_OF_SHURANKA => "BUFF",
        SkillType.ICE_BALL or SkillType.BUBBLE_PRISION or SkillType.SMOKE_BOMB or SkillType.BLACK_HOLE or SkillType.TIMER_BOMB => "BALL",
        SkillType.REAPER_SALIVA or SkillType.FRAME_TRAIL or SkillType.SUPER_BLAST or SkillType.DUAL_ARENA or SkillType.JUGEMENTSHOT => "AREA",
        SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK => "WEAPON",
        _ => "SHOT",
    };
}
