/*
 * Assembles the world side of the battle scene once, on the given root and camera, and ties the
 * pieces together with callbacks. Effects and bullets come first, then the star spawners with
 * their map circle in the star-collecting modes, then the camera shake and intro, and last the
 * item hooks. Most hooks are lambdas that read the controller or battle when called, so they see a
 * hero or frame that appears after Build has run.
 */
using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>The world views' part of the battle scene: effects, shake, intro, stars, the super star and their hooks.</summary>
public static class WorldScene
{
    public static void Build(GameObject root, Transform templates, BattleCamera camera, NewGameController controller, BattleContext battle, GameDataSyncController sync)
    {
        var match = battle.Match;
        var effects = root.AddComponent<NewEffectController>();
        effects.RegisterKinds(BattleEffects.General(templates));
        effects.DeadPlagPool = new DeadPlagPool();
        root.AddComponent<Presentation.Bullets.BulletSpawnController>();
        var mid = root.AddComponent<SpawnStarMid>();
        mid.mode = match.Plan.Mode.gameMode;
        // the middle stars tick from the battle start on
        mid.enabled = false;
        if (Client.Bundles.AssetBundleManager.IsAlive && Client.Bundles.AssetBundleManager.Instance.ManagerIngame is { } inGame)
            inGame.SpawnStar = mid;
        var super = root.AddComponent<SpawnSuperStar>();
        super.Build(root.transform);
        // Without map points the super star simply gets no lock base.
        super.lockBase = controller.mapPoints?.lockBase;
        if (match.Plan.Mode.gameMode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4)
        {
            var circle = MapCircle.Build(root.transform, camera.cameraGame);
            var points = controller.mapPoints;
            // The map points receive the new circle before the image is read back from them, so
            // the middle stars, the super star and the map points share one image.
            if (points is not null)
                (points.imageCircle, points.circleCanvas, points.gameCamera) = (circle.imageCircle, circle.circleCanvas, camera.cameraGame);
            var image = points?.imageCircle ?? circle.imageCircle;
            mid.SetCircle(image, circle.textTime);
            super.imageCircle = image;
            // A cooldown image that is already set is kept; only an empty one falls back to the
            // circle.
            super.imgCooldown ??= image;
            // The circle gets a text only while the middle spawner is in its super cooldown and
            // both spawners still exist; otherwise it gets null.
            circle.SuperSeconds = () => mid && mid.isSuperCD && super ? super.TimeText : null;
        }
        controller.OnGameOver += () =>
        {
            // The handler can outlive the spawners it captured, so each is tested before it is
            // told.
            if (super)
                super.OnGameOver();
            if (mid)
                mid.OnGameOver();
        };
        if (camera.cameraGame is { } lens)
            lens.gameObject.AddComponent<Vibration>().SetTable(Vibration.DefaultTable());
        var intro = camera.gameObject.AddComponent<GameStartEffect>();
        intro.cameraGame = camera.cameraGame;
        intro.mode = match.Plan.Mode;
        intro.CurrentFrame = () => battle.CurrentFrame;
        // Null until a local hero is bound, and again once its view is destroyed.
        intro.LocalHero = () => controller.localPlayer is { } hero && hero ? hero.MyPosition : null;
        intro.battleScripts = BattleShipAnimation.Build(root.transform, match.Plan.Mode.gameMode);
        intro.battleScripts.SetController(intro);
        // The controller must hold the intro before a waiting order is checked, so that code
        // reached from StartEffect can find it there.
        controller.gameStartEffect = intro;
        // an order that came before the intro was made still runs it
        if (controller.gameLogic is { OnCharLoadingOrder: true })
            intro.StartEffect();
        var items = battle.Environment.Items;
        items.Mode = () => match.Plan.Mode.gameMode;
        items.LocalHero = () => controller.localPlayer;
        items.Followed = () => camera ? camera.Target : null;
        items.AddStarScore = hero => battle.Scores?.AddStarScore(hero.playerID);
        // A collected boost rises over the collector's head-up bar.
        items.ShowBoostText = (hero, title, value) =>
        {
            // A hero without a bar, or a battle without a HUD, drops the text silently.
            if (Hud.View.BattleHud.Instance?.bars.GetValueOrDefault(hero) is { } bar)
                bar.EffectCollectBoost(title, value);
        };
    }
}
