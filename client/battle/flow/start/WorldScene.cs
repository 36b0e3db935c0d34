using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Engine;

namespace Client.Battle.Flow.Start;

/// <summary>The world views' part of the battle scene: effects, shake, intro, stars, the super star and their hooks.</summary>
public static class WorldScene
{
    public static void Build(GameObject root, Transform templates, BattleCamera camera, NewGameController controller, BattleMatch match, GameDataSyncController sync)
    {
        root.AddComponent<NewEffectController>().RegisterKinds(BattleEffects.General(templates));
        root.AddComponent<SpawnStarMid>().mode = match.Plan.Mode.gameMode;
        root.AddComponent<SpawnSuperStar>().Build(root.transform);
        if (camera.cameraGame is { } lens)
            lens.gameObject.AddComponent<Vibration>().SetTable(Vibration.DefaultTable());
        var intro = camera.gameObject.AddComponent<BattleIntro>();
        intro.cameraGame = camera.cameraGame;
        intro.mode = match.Plan.Mode;
        intro.CurrentFrame = () => BattleRunner.CurrentFrame;
        intro.LocalHero = () => controller.localPlayer is { } hero && hero ? hero.MyPosition : null;
        ItemsContext.Mode = () => match.Plan.Mode.gameMode;
        ItemsContext.LocalHero = () => controller.localPlayer;
        ItemsContext.CameraPosition = sync.CameraPosition;
        ItemsContext.Followed = () => camera ? camera.Target : null;
        PracticeDummyEntity.LocalTeam = () => controller.localPlayer?.teamID;
        // A collected boost rises over the collector's head-up bar.
        ItemsContext.ShowBoostText = (hero, title, value) =>
        {
            if (Hud.View.BattleHud.Instance?.bars.GetValueOrDefault(hero) is { } bar)
                bar.EffectCollectBoost(title, value);
        };
    }
}
