/*
 * Build assembles a dummy from primitive shapes, all scaled from the configured width, and adds
 * parts according to its kind. The practice pool and PracticeDummyEntity both call it, and the
 * entity then takes over the muzzle, body and width it leaves on the component.
 */
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Combat;

namespace Client.Battle.Presentation.Environment;

/// <summary>A practice dummy's model: a capsule with a target on its chest, a barrel and muzzle flash for a shooter, a wheel for a roamer.</summary>
public sealed class PracticeDummyModel : MonoBehaviour
{
    public EDummyType dummyType;
    public MeshRenderer? body;
    /// <summary>
    /// Null for every kind but the shooter, so users must check before switching it.
    /// </summary>
    public GameObject? muzzle;
    public float width = 0.6f;

    public static PracticeDummyModel Build(Transform? parent, PracticeModelConfig config)
    {
        var go = new GameObject("Dummy " + config.dummyType);
        // With no parent the model starts at the scene's root until its user attaches it.
        go.transform.SetParent(parent, false);
        var model = go.AddComponent<PracticeDummyModel>();
        var w = config.width;
        (model.dummyType, model.width) = (config.dummyType, w);
        // A capsule is two units tall, so scale w centred at height w puts its feet on the ground:
        // 0.6 spans 0 to 1.2.
        model.body = BattleLook.Piece(go.transform, "Body", PrimitiveType.Capsule, new Vector3(0f, w, 0f), new Vector3(w, w, w), config.body);
        BattleLook.Outlined(model.body);
        BattleLook.Piece(go.transform, "Target", PrimitiveType.Cylinder, new Vector3(0f, w * 1.1f, -w * 0.5f), new Vector3(w * 0.6f, 0.02f, w * 0.6f), BattleLook.TeamRed).transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        if (config.dummyType == EDummyType.ENEMY_SHOOTING_TYPE)
        {
            BattleLook.Piece(go.transform, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, w, w * 0.6f), new Vector3(0.15f, 0.3f, 0.15f), BattleLook.Outline).transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            model.muzzle = BattleLook.Piece(go.transform, "Muzzle", PrimitiveType.Sphere, new Vector3(0f, w, w * 0.95f), new Vector3(0.25f, 0.25f, 0.25f), BattleEffects.Fire).gameObject;
            // Starts hidden; the entity shows it for each shot.
            model.muzzle.SetActive(false);
        }
        if (config.dummyType == EDummyType.ENEMY_ROAMMING_TYPE)
            BattleLook.Piece(go.transform, "Wheel", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(w * 1.2f, 0.1f, w * 1.2f), BattleLook.Outline);
        return model;
    }
}
