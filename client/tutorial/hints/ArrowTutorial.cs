using Engine;
using Engine.UI;

namespace Client.Tutorial.Hints;

/// <summary>
/// The bob of a tutorial marker: its animator lifts it a little and lets it down again, over and over, around where
/// it lies, so the eye finds the control it points at. A hidden marker's animator is off.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class ArrowTutorial : MonoBehaviour
{
    public const float BobPixels = 14f, BobSeconds = 0.9f;

    public Animator? anim;

    /// <summary>Gives a marker its bob around its place now.</summary>
    public static ArrowTutorial Attach(RectTransform mark)
    {
        var rest = mark.anchoredPosition;
        var arrow = mark.gameObject.AddComponent<ArrowTutorial>();
        arrow.anim = mark.gameObject.AddComponent<Animator>();
        arrow.anim.updateUnscaled = true;
        var controller = new AnimatorController("TutorialMark");
        controller.AddState("Bob", BobSeconds, loop: true, pose: (t, n, _) => ((RectTransform)t).anchoredPosition = rest + new Vector2(0f, Lift(n)));
        controller.SetDefault("Bob");
        arrow.anim.runtimeAnimatorController = controller;
        return arrow;
    }

    /// <summary>The lift at a point of the bob (0 to 1): up and back down, never below the resting place.</summary>
    public static float Lift(float normalized) => BobPixels * 0.5f * (1f - MathF.Cos(2f * MathF.PI * (normalized - MathF.Floor(normalized))));

    /// <summary>Stops the bob.</summary>
    public void DisableArrowTutorial()
    {
        if (anim)
            anim!.enabled = false;
    }

    protected override void OnEnable()
    {
        if (anim)
            anim!.enabled = true;
    }

    protected override void OnDisable() => DisableArrowTutorial();
}
#pragma warning restore IDE1006
