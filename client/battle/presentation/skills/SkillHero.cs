using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Skills;

/// <summary>
/// What a hero view keeps for the skills it casts: its sounds, its skill poses, where its skills leave it, its status
/// visuals and the model the movement skills lift. The skill views in use are the hero view's own list, which the hero
/// view runs; this sits beside the hero view, whose own parts (its model, its animation) are taken when they exist.
/// </summary>
public sealed class SkillHero : MonoBehaviour
{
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

    public void SkillUsingChange(SkillEntity view, bool add) => player?.SkillUsingChange(view, add);

    /// <summary>The skill views the hero shows now, in the order they started.</summary>
    public IEnumerable<SkillEntity> InUse()
    {
        if (player is null)
            yield break;
        foreach (var view in player.skillInUsing)
        {
            if (view is SkillEntity skill && skill)
                yield return skill;
        }
    }

    /// <summary>The first view in use of that skill type, or none.</summary>
    public SkillEntity? InUse(SkillType type)
    {
        foreach (var view in InUse())
        {
            if (view.skillType == type)
                return view;
        }
        return null;
    }

    public void OnDealDamageOnMinions(Vector3 pos, SkillType type) => InUse(type)?.OnDealDamageOtherEntityType(pos);

    /// <summary>The hero's sounds stop and its status visuals go; its skill views hear of the death from the hero view.</summary>
    public void OnPlayerDie()
    {
        heroAudio?.OnDie();
        fx?.DeActiveAllFx();
    }

    /// <summary>The status visuals hide with the hero; its skill views hear of it from the hero view.</summary>
    public void SetInvisibleWithPlayer(bool isInvisible) => fx?.OnPlayerInvisible(isInvisible);

    // Outside a battle's frames nothing moves the hero, so its status visuals wait too.
    protected override void Update()
    {
        if (BattleViewContext.CurrentFrame() is not null)
            fx?.OnUpdate();
    }
}
