using Client.Bundles.Loaders;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Heroes;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// What the skill views ask of the caster's animation: play, advance or stop the pose of a skill. The hero animation
/// view answers it; until a hero has one, <see cref="SkillPoseLog"/> keeps the requests.
/// </summary>
public interface ISkillAnimationView
{
    SkillType skillAnimPlaying { get; }
    void PlayAnimOfSkill(SkillType type);
    void StopAnimOfSkill(SkillType type);
    void PlayNextStepAnimOfSkill(SkillType type);

    /// <summary>The hero's skill pose table; none for a view that has no poses.</summary>
    ListAnimationParameter? dicParamsConfig { get; }
}

/// <summary>The requests a hero's skill poses received, in order; the animation a hero view without its own keeps.</summary>
public sealed class SkillPoseLog : MonoBehaviour, ISkillAnimationView
{
    public SkillType skillAnimPlaying { get; private set; } = SkillType.NONE;
    public List<(string What, SkillType Skill)> Requests { get; } = [];

    public void PlayAnimOfSkill(SkillType type)
    {
        skillAnimPlaying = type;
        Requests.Add(("play", type));
    }

    public void StopAnimOfSkill(SkillType type)
    {
        if (skillAnimPlaying == type)
            skillAnimPlaying = SkillType.NONE;
        Requests.Add(("stop", type));
    }

    public void PlayNextStepAnimOfSkill(SkillType type) => Requests.Add(("next", type));

    /// <summary>The pose table the log's hero would have; none unless a test gives one.</summary>
    public ListAnimationParameter? dicParamsConfig { get; set; }
}

public enum SkillAnimationState
{
    PLAY = 1,
    NEXT_STATE = 2,
    STOP = 3,
}

public readonly record struct SkillAnimationPlay(StepSkill Step, SkillAnimationState State);

/// <summary>Plays, advances or stops the caster's skill pose the first time the cast reaches each step of its table.</summary>
public class SkillAnimationComponent : MonoBehaviour
{
    public StepSkill curentState;
    public SkillType skilltype = SkillType.NONE;
    public int index;
    public int lenght;
    public bool Inited;
    public SkillAnimationPlay[] stateActiveAnim = [];
    public bool playAnimAtStart;
    public bool isStopWhenDeActiveSkill = true;
    public ISkillAnimationView? cw;

    public void Init(SkillType skillType, ISkillAnimationView? view)
    {
        cw = view;
        skilltype = skillType;
        index = 0;
        lenght = stateActiveAnim.Length;
        curentState = StepSkill.NONE;
        if (playAnimAtStart)
            cw?.PlayAnimOfSkill(skillType);
        Inited = lenght >= 1;
        // a pose with a fixed play time runs its course after the skill's view ends
        isStopWhenDeActiveSkill = view?.dicParamsConfig?.GetAnimationParamBySkillType(skillType) is not { PlayTime: not 0f };
    }

    public virtual void OnUpdate(StepSkill skillStep)
    {
        if (curentState >= skillStep)
            return;
        curentState = skillStep;
        for (var i = index; i < lenght; i++)
        {
            if (stateActiveAnim[i].Step != skillStep)
                continue;
            switch (stateActiveAnim[i].State)
            {
                case SkillAnimationState.STOP:
                    cw?.StopAnimOfSkill(skilltype);
                    break;
                case SkillAnimationState.NEXT_STATE:
                    if (cw is not null && cw.skillAnimPlaying == skilltype)
                        cw.PlayNextStepAnimOfSkill(skilltype);
                    break;
                default:
                    cw?.PlayAnimOfSkill(skilltype);
                    break;
            }
            index = i;
            return;
        }
    }

    public void OnStop()
    {
        Inited = false;
        if (isStopWhenDeActiveSkill)
            cw?.StopAnimOfSkill(skilltype);
    }
}

/// <summary>
/// Plays a skill's sounds by step on one source (a pooled positional one, or a loop source of the caster): every
/// entry of a step the first time the cast reaches it.
/// </summary>
public class SkillSoundComponent : MonoBehaviour
{
    public SkillSoundStep[] arr_Sound = [];
    public bool isReady;
    public StepSkill currentStep;
    public AudioSource? audioSource;
    public AudioSourceIngame? ingameAudioSource;
    public BellongTo bellong;
    public HeroAudioController? heroAudio;
    public bool stickOnPlayer;

    /// <summary>Clips started, by name (for checks).</summary>
    public List<string> Played { get; } = [];

    public virtual void Init(SkillType skillType, HeroAudioController? hero, bool mainPlayer, bool isteamWithMain)
    {
        if (!InGameAudioController.IsAlive || !InGameAudioController.Instance.IsSoundSwitchOn())
            return;
        var audio = InGameAudioController.Instance;
        currentStep = StepSkill.NONE;
        arr_Sound = audio.GetSkillAudio(skillType) ?? [];
        heroAudio = hero;
        bellong = mainPlayer ? BellongTo.PLAYER : isteamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;
        if (stickOnPlayer && hero is not null)
            audioSource = hero.GetLoopAudioSource();
        else
        {
            ingameAudioSource = audio.GetAudioSource(bellong, true);
            if (ingameAudioSource is null)
                return;
            audioSource = ingameAudioSource.audioSource;
            ingameAudioSource.transform.SetParent(transform, false);
            ingameAudioSource.transform.localPosition = Vector3.zero;
        }
        if (arr_Sound.Length == 0)
            return;
        var first = arr_Sound[0];
        isReady = first.Step != StepSkill.NONE || arr_Sound.Length >= 2 || first.isLoop;
        if (first.Step == StepSkill.NONE)
            Sound(first, stopFirst: false);
    }

    protected void Sound(in SkillSoundStep entry, bool stopFirst)
    {
        if (audioSource is null || entry.clip is null)
            return;
        audioSource.loop = entry.isLoop;
        if (entry.isLoop)
        {
            audioSource.clip = entry.clip;
            audioSource.Play();
        }
        else
        {
            if (stopFirst)
                audioSource.Stop();
            audioSource.PlayOneShot(entry.clip);
        }
        Played.Add(entry.clip.name);
    }

    public virtual void OnUpdate(StepSkill step)
    {
        if (currentStep >= step)
            return;
        foreach (var entry in arr_Sound)
        {
            if (entry.Step == step)
                Sound(entry, stopFirst: false);
        }
        currentStep = step;
    }

    public void PlayOneShot(StepSkill step)
    {
        foreach (var entry in arr_Sound)
        {
            if (entry.Step == step && entry.clip is not null && audioSource is not null)
            {
                audioSource.PlayOneShot(entry.clip);
                Played.Add(entry.clip.name);
            }
        }
    }

    public void DoEnd()
    {
        if (stickOnPlayer)
        {
            if (audioSource is not null)
            {
                heroAudio?.StopPlayingSource(audioSource);
                audioSource = null;
            }
        }
        else if (ingameAudioSource is not null)
        {
            if (InGameAudioController.IsAlive)
                InGameAudioController.Instance.DesSpawn(ingameAudioSource);
            ingameAudioSource = null;
            audioSource = null;
        }
        isReady = false;
    }
}

/// <summary>The variant that uses its entries strictly in table order, from the second one, on every change of step.</summary>
public sealed class SkillSoundPlayWhenDifirentComponent : SkillSoundComponent
{
    public int curIndex;

    public override void Init(SkillType skillType, HeroAudioController? hero, bool mainPlayer, bool isteamWithMain)
    {
        base.Init(skillType, hero, mainPlayer, isteamWithMain);
        curIndex = 1;
    }

    public override void OnUpdate(StepSkill step)
    {
        if (step == currentStep || curIndex >= arr_Sound.Length)
            return;
        currentStep = step;
        var entry = arr_Sound[curIndex];
        if (entry.Step != step)
            return;
        curIndex++;
        if (entry.clip is not null)
            Sound(entry, stopFirst: !entry.isLoop);
    }
}
