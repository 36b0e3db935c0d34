using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// What a hero view does when something happens to its hero: a shot, death and respawn, a level-up and experience,
/// damage dealt and taken, a status effect, a kill, the super star and the special materials skills put on it.
/// </summary>
public static class HeroReactions
{
    public const int FX_STUN = 50;
    public const int FX_FREEZE = 51;
    public const int FX_BLIND = 64;

    /// <summary>The shake of a kill: a medium blast, for the local hero's kills it sees.</summary>
    public static readonly ShakeConfig PlayerDeadShakeConfig = new() { ShakeType = NewShakeType.SHAKE_EXPLOSIVE_MEDIUM };

    /// <summary>A shot: the local hero counts it; the weapon view shows it and takes its tick.</summary>
    public static void OnFireWeapon(PlayerEntity view, int tick, bool isSpecial)
    {
        if (view.IsMainPlayer)
            view.playerScoreModel.breakDownData.total_Weapon_Trigger++;
        view._WeaponEntity.tickFire = tick;
        view._WeaponEntity.OnFireWeapon(isSpecial);
        if (isSpecial)
            view.AnimationView.PlayerWeaponFireSpecialAnimation();
        else
            view.AnimationView.PlayerWeaponFireAnimation();
    }

    /// <summary>Death: the super star is dropped first, the streak ends, the weapon resets, and the model falls and goes.</summary>
    public static void OnDie(PlayerEntity view, PlayerEntity? killer, Vector3 at)
    {
        view.diePos = at;
        view.DeadPos = at;
        view.myEXPSetting?.OnPlayerDie();
        if (view.IsMainPlayer)
            view.newPlayerAi?.ResetSystemFind();
        DropSuperStar(view);
        view.streakScore.StreakCount = 0;
        view._WeaponEntity.ResetWeapon();
        var stats = view.heroStatsEngine;
        stats.IsWaitingRespawn = stats.IsInvisible = stats.IsSpecialMove = false;
        stats.CurrentHealth = stats.MaxHealth;
        stats.IsDie = true;
        view.AnimationView.OnDie();
        view.myShadow?.OnDie();
        if (view.poser is { } poser && view.newPlayerComponent is { } looks && view.Started && !view.IsCulled)
        {
            // The model topples and fades before it goes; the ring and shadow go at once.
            poser.deadTime = 0f;
            poser.OnFallen = looks.OnPlayerDie;
        }
        else
        {
            view.newPlayerComponent?.OnPlayerDie();
            if (view.model is null)
                view.ShowAlive(false);
        }
        if (view.newPlayerComponent is null)
            view.ShowAlive(false);
        // the blast in the colour of the hero's side; its sound is the battle sound listener's
        Effects.NewEffectController.ShowAt(view.isTeamWithMain || view.IsMainPlayer ? Effects.NewEffectType.EXPLOSION_TEAM_PLAYERS : Effects.NewEffectType.EXPLOSION_ENEMY_PLAYERS, at);
        if (Effects.Vibration.IsAlive)
            Effects.Vibration.Instance.DoShakeNew(PlayerDeadShakeConfig, killer);
        if (view.deadFlag is null)
            view.deadFlag = view.Heroes.SpawnDeadFlag(at);
        // a view that ends on the death leaves the list
        foreach (var skill in view.skillInUsing.ToArray())
            skill?.OnPlayerDie();
    }

    public static void OnRespawn(PlayerEntity view)
    {
        if (view.deadFlag is { } flag)
            view.Heroes.DespawnDeadFlag(flag);
        view.deadFlag = null;
        view.diePos = Vector3.zero;
        view.AnimationView.ResetAnim();
        var stats = view.heroStatsEngine;
        stats.IsDie = false;
        stats.CurrentHealth = stats.MaxHealth;
        view.ForceMovePlayer.RestPosition();
        if (view.poser is { } poser)
        {
            poser.deadTime = -1f;
            poser.OnFallen = null;
        }
        view.ShowAlive(true);
        view.myShadow?.OnRespawn();
        view.newPlayerComponent?.OnRespawn();
        view.newPlayerComponent?.InvisibleAlphaSet(view.alpha);
    }

    /// <summary>A level-up: health follows, the glow shows near the camera, and the local hero records the clock at levels 2 to 6.</summary>
    public static void OnPlayerLevelUp(PlayerEntity view, float newMaxHealth, float newCurrentHealth)
    {
        view.Level = view.Level + 1;
        view.heroStatsEngine.CurrentHealth = newCurrentHealth;
        view.heroStatsEngine.MaxHealth = newMaxHealth;
        if (!view.IsCulled && !view.heroStatsEngine.IsDie)
        {
            ShowMoment(view, MyRobotFxType.FX_LV_UP);
            ShowMoment(view, MyRobotFxType.FX_ADD_HEALTH);
        }
        foreach (var listener in view.onLevelUp.ToList())
            listener();
        if (!view.IsMainPlayer)
            return;
        view.playerScoreModel.breakDownData.RecordLevel(view.Level, view.Heroes.ClockRemaining());
    }

    // A visual of a moment: the status visual controller ends it after its moment.
    private static void ShowMoment(PlayerEntity view, MyRobotFxType type) => Skills.SkillHero.Of(view).fx?.ActiveFxByType(type);

    public static void OnAddExp(PlayerEntity view, float percent)
    {
        view.percentExpCur = percent;
    }

    /// <summary>Damage this hero dealt: the first running view of that skill hears of it, and the score record counts it.</summary>
    public static void OnDealDamage(PlayerEntity view, float damage, PlayerEntity? target, SkillType skillType)
    {
        if (target is not null)
        {
            foreach (var skill in view.skillInUsing)
            {
                if (skill is not null && skill.skillType == skillType)
                {
                    skill.OnDealDamage(target);
                    break;
                }
            }
        }
        view.playerScoreModel.DoDealDamage((int)damage, skillType);
    }

    /// <summary>Damage taken (negative heals): a heal sounds for the local hero and glows on a visible team-mate.</summary>
    public static void DoReceiveDamage(PlayerEntity view, float damage, bool byMainPlayer)
    {
        if (damage < 0f)
        {
            // the heal's sound is the battle sound listener's, which hears the local hero's health rise
            if ((view.isTeamWithMain || view.IsMainPlayer) && !view.IsCulled)
                ShowMoment(view, MyRobotFxType.FX_ADD_HEALTH);
            return;
        }
        view.playerScoreModel.questData.totalDamageTaken += (int)damage;
        if (damage > 0f && !view.IsCulled)
            view.newPlayerComponent?.HitFlash();
    }

    /// <summary>The status names a stun, a freeze and a blinding show over the local hero; other effects show none.</summary>
    public static string? StatusKey(int fxType) => fxType switch
    {
        FX_STUN => nameof(ELXo.STUN),
        FX_FREEZE => nameof(ELXo.FREEZE),
        FX_BLIND => nameof(ELXo.BLIND),
        _ => null,
    };

    public static void UpdateStatusWhenTakeEffect(PlayerEntity view, int fxType, bool isTakeEffect)
    {
        if (StatusKey(fxType) is { } key)
            view.UpdatePlayerStatusName(isTakeEffect, key);
    }

    public static void OnBlind(PlayerEntity view, bool isBlind) => view.heroStatsEngine.IsBlind = isBlind;

    /// <summary>A kill by this hero: its own death is a suicide notice, another's counts toward its streak.</summary>
    public static void AddStreakWhenKill(PlayerEntity view, PlayerEntity dier)
    {
        if (dier.playerID == view.playerID)
        {
            view.streakScore.Suicide();
            return;
        }
        view.streakScore.AddStreak(dier, view.playerScoreModel);
    }

    public static void TakeSuperStar(PlayerEntity view, bool isShowNoti)
    {
        view.heroStatsEngine.HasSuperStar = true;
        view.playerScoreModel.hasSuperStar = true;
        if (view.Heroes.Mode() != InGameMode.KING && isShowNoti)
        {
            var ally = view.isTeamWithMain || view.IsMainPlayer;
            view.Heroes.Notify(new HeroNotice("SUPPERSTAR", view, view, ally ? "DOUBLE_STAR_ALLY" : "DOUBLE_STAR_ENEMY", ally));
        }
    }

    /// <summary>Drops the super star (only while held): scale and king material back to the hero's own.</summary>
    public static void DropSuperStar(PlayerEntity view)
    {
        if (!view.heroStatsEngine.HasSuperStar)
            return;
        if (view.model is not null)
            view.model.Root.localScale = view.originalScale;
        ChangeDefaultSkinMaterial(view, view.Heroes.KingMaterial(), true);
        view.heroStatsEngine.HasSuperStar = false;
        view.playerScoreModel.hasSuperStar = false;
    }

    /// <summary>Stacks a special material on the model; the model shows one at a time.</summary>
    public static void ChangeSkinMaterial(PlayerEntity view, Material newMat, bool inSpecialEffect, bool changeMainTex)
    {
        if (!inSpecialEffect)
            return;
        view.listMat.Add(newMat);
        var looks = view.newPlayerComponent;
        looks?.ChangeMat(newMat, changeMainTex);
        if (looks is not null)
        {
            looks.tempSpecialMat = newMat;
            looks.inSpecialEffect = true;
        }
    }

    /// <summary>Removes a stacked material; the highest-ranked of those left goes back on.</summary>
    public static void ChangeDefaultSkinMaterial(PlayerEntity view, Material? mat, bool resetSpecialMaterial)
    {
        var looks = view.newPlayerComponent;
        if (!resetSpecialMaterial)
        {
            looks?.ResetSkinToDefault();
            return;
        }
        if (mat is not null)
            view.listMat.Remove(mat);
        looks?.setInSpecialEffect(null, false, false);
        if (view.listMat.Count == 0)
            return;
        Material? winner = null;
        foreach (var item in view.listMat)
        {
            if (winner is null || !MaterialPriority.HigherCompare(winner, item))
                winner = item;
        }
        looks?.ChangeMat(winner, false);
        if (looks is not null)
        {
            looks.tempSpecialMat = winner;
            looks.inSpecialEffect = true;
        }
    }
}
