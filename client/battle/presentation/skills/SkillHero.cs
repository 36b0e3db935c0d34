using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// What a hero view keeps for the skills it casts: the skill views in use (run every frame), its sounds, its skill
/// poses, where its skills leave it, its status visuals and the model the movement skills lift. It sits beside the
/// hero view; the hero view's own parts (its model, its animation) are taken when they exist.
/// </summary>
public sealed class SkillHero : MonoBehaviour
{
    public readonly List<SkillEntity?> skillInUsing = new(4);
    public PlayerEntity? player;
    public HeroAudioController? heroAudio;
    public ISkillAnimationView? AnimationView;
    public MyRobotFXController? fx;
    public bool isUseSpecialMoveSkill;
    public int SkinID;
    private Transform? _spawnPoint;

    /// <summary>Where a hero's animation view comes from; the hero views can point this at theirs.</summary>
    public static Func<PlayerEntity, ISkillAnimationView?> AnimationOf { get => AnimationOfSlot.Value; set => AnimationOfSlot.Value = value; }
    private static readonly HostLocal<Func<PlayerEntity, ISkillAnimationView?>> AnimationOfSlot = new(() => _ => null);

    /// <summary>The hero's model that movement skills lift and hide: the hero view's turning part.</summary>
    public static Func<PlayerEntity, Transform?> ModelOf { get => ModelOfSlot.Value; set => ModelOfSlot.Value = value; }
    private static readonly HostLocal<Func<PlayerEntity, Transform?>> ModelOfSlot = new(() => p => p.transRotater);

    public static SkillHero Of(PlayerEntity player)
    {
        var hero = player.GetComponent<SkillHero>();
        if (hero is not null)
            return hero;
        hero = player.gameObject.AddComponent<SkillHero>();
        hero.player = player;
        hero.heroAudio = player.GetComponent<HeroAudioController>() ?? player.gameObject.AddComponent<HeroAudioController>();
        hero.AnimationView = AnimationOf(player) ?? player.gameObject.AddComponent<SkillPoseLog>();
        hero.fx = player.gameObject.AddComponent<MyRobotFXController>();
        hero.fx.playerEntity = player;
        // ready at once: the first effect may come in the frame the controller is made
        hero.fx.PreloadFxNeed();
        return hero;
    }

    public Transform? transRotater => player is null ? null : ModelOf(player);

    /// <summary>The point the hero's skills start from: in front of its chest.</summary>
    public Transform GetSkillTransform(SkillType type)
    {
        if (_spawnPoint is null)
        {
            var go = new GameObject("SkillSpawn");
            go.transform.SetParent(transform, false);
            go.transform.localPosition = new Vector3(0f, 0.6f, 0.45f);
            _spawnPoint = go.transform;
        }
        return _spawnPoint;
    }

    public void SkillUsingChange(SkillEntity view, bool add)
    {
        if (add)
        {
            if (!skillInUsing.Contains(view))
                skillInUsing.Add(view);
        }
        else
            skillInUsing.Remove(view);
    }

    /// <summary>The first view in use of that skill type, or none.</summary>
    public SkillEntity? InUse(SkillType type)
    {
        foreach (var view in skillInUsing)
        {
            if (view is not null && view && view.skillType == type)
                return view;
        }
        return null;
    }

    public void OnDealDamageOnMinions(Vector3 pos, SkillType type) => InUse(type)?.OnDealDamageOtherEntityType(pos);

    public void OnDealDamage(PlayerEntity target, SkillType type) => InUse(type)?.OnDealDamage(target);

    public void OnPlayerDie()
    {
        foreach (var view in skillInUsing.ToArray())
        {
            if (view)
                view!.OnPlayerDie();
        }
        heroAudio?.OnDie();
        fx?.DeActiveAllFx();
    }

    public void SetInvisibleWithPlayer(bool isInvisible)
    {
        foreach (var view in skillInUsing.ToArray())
        {
            if (view)
                view!.SetInvisibleWithPlayer(isInvisible);
        }
        fx?.OnPlayerInvisible(isInvisible);
    }

    protected override void Update()
    {
        if (BattleViewContext.CurrentFrame() is not { } frame)
            return;
        foreach (var view in skillInUsing.ToArray())
        {
            if (view)
                view!.OnUpdate(frame);
        }
        fx?.OnUpdate();
    }
}
