/*
 * Builds a chest from coloured cubes and drives it with a two-state animator. Build puts the
 * pieces, the controller and this component on one root object; SetFollow then only sets a
 * trigger, and the animator poses the lid. When the opening state reaches its end, its event calls
 * DoPlayOpenBoxDone, which returns the box to poolMgr and runs the stored callback. Paint
 * recolours an existing chest, relying on the piece names and separate materials that Build gives
 * out through Piece.
 */
using Client.Foundation.Util;
using Engine;

namespace Client.Menu.Home;

/// <summary>
/// The 3D battle box on the battle-key button: a chest in its kind's colours that rests tilted towards the player
/// while it waits, and lifts its lid when opened, handing itself back to its pool at the end.
/// </summary>
public sealed class BattleBoxMgr : BaseBoxMgrItem<BattleBoxMgr>
{
    /// <summary>
    /// Each string names both an animator state and the trigger that leads to it, so SetFollow,
    /// Opening and the transitions in Build must agree on them.
    /// </summary>
    public const string WaitState = "battleKeyState", OpenState = "openBoxState";
    public const float OpenSeconds = 0.6f;

    /// <summary>
    /// Setting this alone recolours nothing; Paint changes the kind and the colours together.
    /// </summary>
    public BoxType boxType { get; set; }
    public Animator? anim { get; set; }
    public BoxMgr? poolMgr { get; set; }

    private Action? OnPlayOpenBoxDone;

    /// <summary>True while the lid is lifting.</summary>
    public bool Opening => anim is not null && anim.GetCurrentAnimatorStateInfo(0).IsName(OpenState);

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        // A pool assigned earlier is kept; with none assigned and no BoxMgr among the parents this
        // stays null, and the end of the opening skips the despawn.
        poolMgr ??= GetComponentInParent<BoxMgr>(includeInactive: true);
        scriptInheritiance = this;
    }

    public override BattleBoxMgr SetFollow(FollowType state)
    {
        var trigger = state switch
        {
            FollowType.OPEN_BOX => OpenState,
            FollowType.BATTLE_KEY => WaitState,
            _ => null,
        };
        // Any state other than the two above leaves the animation as it is.
        if (trigger is not null)
            anim?.SetTrigger(trigger);
        return this;
    }

    public BattleBoxMgr SetFollow(FollowType state, Action? OnCompleteOpen)
    {
        // Stored before the trigger is set and whatever the state is, so a callback passed with
        // BATTLE_KEY waits for the next opening; null drops the earlier one.
        OnPlayOpenBoxDone = OnCompleteOpen;
        return SetFollow(state);
    }

    /// <summary>The end of the opening: back to the pool, then the stored callback once.</summary>
    public void DoPlayOpenBoxDone()
    {
        poolMgr?.Despawn(this);
        var done = OnPlayOpenBoxDone;
        // Cleared before the call, so a callback that starts another opening can store a new one
        // without losing it.
        OnPlayOpenBoxDone = null;
        done?.Invoke();
    }

    public override BattleBoxMgr SetPosition(Vector3 pos)
    {
        transform.localPosition = pos;
        return this;
    }

    /// <summary>The chest's colours by kind: body, band and lock.</summary>
    public static (Color Body, Color Band, Color Lock) Colours(BoxType kind) => kind switch
    {
        BoxType.PAPER_BOX => (new Color(0.80f, 0.70f, 0.52f), new Color(0.55f, 0.44f, 0.30f), new Color(0.95f, 0.90f, 0.80f)),
        BoxType.BRONZE_BOX => (new Color(0.72f, 0.42f, 0.22f), new Color(0.45f, 0.25f, 0.12f), new Color(1f, 0.78f, 0.5f)),
        BoxType.SILVER_BOX => (new Color(0.70f, 0.74f, 0.80f), new Color(0.42f, 0.46f, 0.54f), new Color(1f, 1f, 1f)),
        BoxType.GOLDEN_BOX => (new Color(0.95f, 0.72f, 0.18f), new Color(0.62f, 0.40f, 0.08f), new Color(1f, 0.95f, 0.7f)),
        BoxType.PLATINUM_BOX => (new Color(0.50f, 0.82f, 0.80f), new Color(0.26f, 0.52f, 0.54f), new Color(0.9f, 1f, 1f)),
        BoxType.DIAMON_BOX => (new Color(0.38f, 0.62f, 1f), new Color(0.20f, 0.34f, 0.70f), new Color(0.85f, 0.95f, 1f)),
        _ => (new Color(0.62f, 0.36f, 0.92f), new Color(0.36f, 0.18f, 0.58f), new Color(1f, 0.86f, 0.4f)),
    };

    /// <summary>A chest of the kind: body, band, lock and a lid hinged at its back edge, driven by its two states.</summary>
    public static BattleBoxMgr Build(BoxType kind)
    {
        var root = new GameObject("BattleBox");
        var (body, band, lockColour) = Colours(kind);
        Piece(root.transform, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.7f), body);
        // Slightly taller and deeper than the body (0.62 to 0.6, 0.72 to 0.7), so the band stands
        // 0.01 proud of its faces.
        Piece(root.transform, "Band", new Vector3(0f, 0.3f, 0f), new Vector3(0.16f, 0.62f, 0.72f), band);
        var hinge = new GameObject("Hinge").transform;
        hinge.SetParent(root.transform, false);
        // The body's top back edge: 0.3 + 0.6 / 2 = 0.6 up and 0.7 / 2 = 0.35 back. The lid's
        // -0.35 offset centres it over the body again.
        hinge.localPosition = new Vector3(0f, 0.6f, 0.35f);
        Piece(hinge, "Lid", new Vector3(0f, 0.12f, -0.35f), new Vector3(1.04f, 0.24f, 0.74f), body);
        Piece(hinge, "LidBand", new Vector3(0f, 0.12f, -0.35f), new Vector3(0.18f, 0.26f, 0.76f), band);
        Piece(root.transform, "Lock", new Vector3(0f, 0.55f, -0.37f), new Vector3(0.18f, 0.2f, 0.06f), lockColour);

        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController("BattleBox");
        controller.AddState(WaitState, 1f, loop: true, pose: (t, _, _) => t.Find("Hinge")!.localEulerAngles = Vector3.zero);
        // The lid turns with n: 0.5 gives -50 degrees, and the clamp stops it at -100.
        controller.AddState(OpenState, OpenSeconds, loop: false, pose: (t, n, _) => t.Find("Hinge")!.localEulerAngles = new Vector3(-100f * Mathf.Clamp01(n), 0f, 0f))
            .AddEvent(1f, nameof(DoPlayOpenBoxDone));
        controller.SetDefault(WaitState);
        controller.AddTransition(AnimatorController.AnyState, OpenState, 0f, null, new AnimatorCondition(OpenState, AnimatorConditionMode.If));
        // Starting from any state lets a reused, opened chest return to waiting, whose pose closes
        // the lid.
        controller.AddTransition(AnimatorController.AnyState, WaitState, 0f, null, new AnimatorCondition(WaitState, AnimatorConditionMode.If));
        animator.runtimeAnimatorController = controller;
        var box = root.AddComponent<BattleBoxMgr>();
        box.anim = animator;
        box.boxType = kind;
        return box;
    }

    /// <summary>The chest takes another kind's colours.</summary>
    public void Paint(BoxType kind)
    {
        boxType = kind;
        var (body, band, lockColour) = Colours(kind);
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.sharedMaterial!.color = renderer.gameObject.name switch
            {
                "Band" or "LidBand" => band,
                "Lock" => lockColour,
                _ => body,
            };
    }

    private static void Piece(Transform parent, string name, Vector3 at, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        // A new material per piece keeps Paint from recolouring other chests, while the cube mesh
        // is shared.
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Standard") { color = color };
    }
}
