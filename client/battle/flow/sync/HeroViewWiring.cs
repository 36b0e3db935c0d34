using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Battle.Flow.Sync;

/// <summary>Fills what the hero views ask of the battle from the running battle: mode, local hero, clock, records, result.</summary>
public static class HeroViewWiring
{
    public static void Wire(BattleContext battle, NewGameController controller, EntityPrefabViewUpdater views, BattleCamera camera)
    {
        var match = battle.Match;
        var heroes = battle.Heroes;
        views.Heroes = heroes;
        views.Environment = battle.Environment;
        var mode = match.Plan.Mode.gameMode;
        var db = match.Plan.Database;
        heroes.Mode = () => mode;
        heroes.LocalPlayer = () => controller ? controller.localPlayer : null;
        heroes.IsCatchingUp = () => controller && controller.isWaitingCatchingUpSimulation;
        heroes.ClockRemaining = () => controller && controller.setting is { } s ? s.timeMode - s.timer : 0f;
        heroes.IsCanAlpha = hero => IsCanAlpha(mode, controller ? controller.localPlayer : null, camera ? camera.Target : null, hero);
        heroes.DefaultName = team => LocalizeXoMgr.GetWork(team == TeamId.BLUE ? ELXo.PLAYER : ELXo.BOT);
        heroes.PlayerRecord = index => (match.Config.players ?? []).Concat(match.Config.bots ?? []).FirstOrDefault(p => p.index == index) is { } p ? (p.PlayerName, p.skinIndex) : null;
        heroes.WeaponBullet = hero =>
        {
            var shot = db.FindAssetByName<GunSkillData>(RosterAssets.ShotKey(hero));
            var bullet = shot?.bulletData.Resolve(db);
            return (bullet?.PrefabName ?? "", 1, Math.Max(1, (int)(shot?.GetTotalBullet() ?? 1)));
        };
        heroes.NonPlayerFocusInMap = () => NonPlayerFocus.InMap;
        heroes.PreloadEntityViews = (name, total) =>
        {
            if (views)
                views.Preload(name, total);
        };
        // The battle camera looks from the −z side (from +z when mirrored): the models lean toward it.
        heroes.TiltAngle = () => -(battle.CurrentFrame?.GameData()?.AngleTiltedHero.AsFloat ?? 0f) * WorldCamera.ReverseCamera;
        // A hero's status controller makes the common kinds when it is made; this readies the others its enemies inflict.
        heroes.PreloadStatusFx = (hero, type) => hero.GetComponent<SkillHero>()?.fx?.PreloadFxByType(type);
        heroes.HeroSkills = hero => SkillsOf(match, hero);
        heroes.SkillViewName = skill => skill.ViewName;
        heroes.SkillBullet = skill => skill switch
        {
            GunSkillData gun when gun.bulletData.Resolve(db) is { } bullet => (bullet.PrefabName ?? "", Math.Max(1, (int)gun.GetTotalBullet())),
            // A ball skill throws one ball a cast.
            BallSkillData thrown when thrown.ballData.Resolve(db) is { } ball => (ball.PrefabName ?? "", 1),
            _ => null,
        };
        heroes.SendCommand = (player, command) => battle.Frames?.Runner.SendCommand(player, command);
        heroes.SetPredictionArea = at => battle.Frames?.Runner.Context.SetPredictionArea(
            new FPVector3(FP.FromRaw((long)(at.x * 65536f)), FP.Zero, FP.FromRaw((long)(at.z * 65536f))), HeroViewContext.PredictionRadius);
        heroes.SpawnDeadFlag = at => Presentation.Effects.NewEffectController.IsAlive ? Presentation.Effects.NewEffectController.Instance.SpawnDeadFlag(at) : null;
        heroes.KingMaterial = () => Presentation.Items.SpawnSuperStar.IsAlive ? Presentation.Items.SpawnSuperStar.Instance.matKing : null;
        heroes.DespawnDeadFlag = flag =>
        {
            if (Presentation.Effects.NewEffectController.IsAlive)
                Presentation.Effects.NewEffectController.Instance.DeSpawnDeadFlag(flag);
        };
        // The HUD's result when it has judged one, so the heroes' poses agree with the result screen.
        heroes.GameOverResult = () => battle.GameOver is { } judged ? (int)judged.Result
            : battle.CurrentFrame is { } frame && controller && controller.localPlayer is { } local
                ? ResultOf(MatchSummary.WinnerOf(frame), local.teamID)
                : null;
        controller.OnGameOver += () =>
        {
            var result = heroes.GameOverResult();
            foreach (var hero in CharacterView.GetListPlayerEntity())
                hero.AnimationView.OnGameOver(result);
        };
    }

    /// <summary>A hero's weapon skill and the skills of its two slots and its fury that the match's set-up holds.</summary>
    public static IReadOnlyList<(SkillType Slot, SkillData Skill)> SkillsOf(BattleMatch match, PlayerEntity hero)
    {
        var db = match.Plan.Database;
        var skills = new List<(SkillType, SkillData)>(4);
        if (db.FindAssetByName<GunSkillData>(RosterAssets.ShotKey(hero.heroType)) is { } shot)
            skills.Add((SkillType.WEAPON_SKILL, shot));
        var seat = (match.Config.players ?? []).Concat(match.Config.bots ?? []).FirstOrDefault(p => p.index == hero.heroIndex);
        // Links the database does not hold are skipped: a view's preloads never stop the battle.
        var fury = (match.Config.heroConfigs ?? []).Select(l => l.Resolve(db)).FirstOrDefault(c => c is not null && c.heroType == hero.heroType)?.furyInfo.skillType ?? SkillType.WEAPON_SKILL;
        SkillType[] slots = seat is null ? [fury] : [seat.skillType1, seat.skillType2, fury];
        var known = (match.Config.skillConfigs ?? []).Select(l => l.Resolve(db)).OfType<SkillData>().ToList();
        foreach (var slot in slots.Distinct())
        {
            if (slot != SkillType.WEAPON_SKILL && known.FirstOrDefault(k => k.skillType == slot) is { } skill)
                skills.Add((slot, skill));
        }
        return skills;
    }

    /// <summary>The local side's result from the match's winner: 1 won, −1 lost, 0 a draw or no winner.</summary>
    public static int ResultOf(string winner, TeamId localTeam) =>
        winner == "team " + localTeam ? 1 : winner.StartsWith("team ", StringComparison.Ordinal) ? -1 : 0;

    /// <summary>In survival, once the local hero is dead, the followed hero's team-mates fade only to half in bushes.</summary>
    public static bool IsCanAlpha(InGameMode mode, PlayerEntity? local, PlayerEntity? followed, PlayerEntity hero) =>
        mode.IsSurvivalMode() && local is { heroStatsEngine.IsDie: true } && followed is not null && followed.teamID == hero.teamID;
}
