namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: <see cref="alpha"/> multiplies the opacity of every graphic below, <see cref="interactable"/>
/// false makes every control below non-interactable, and <see cref="blocksRaycasts"/> false lets the pointer pass through.
/// A group with <see cref="ignoreParentGroups"/> stops the groups above it from applying.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the enabled groups from <paramref name="t"/> upwards.</summary>
    public static float AlphaAt(Transform t)
    {
        var result = 1f;
        for (var node = t; node is not null; node = node.parent)
        {
            if (NodeParts.Of(node.gameObject).Group is not { isActiveAndEnabled: true } group)
                continue;
            result *= group._alpha;
            if (group.ignoreParentGroups)
                break;
        }
        return result;
    }

    /// <summary>True when every enabled group from <paramref name="t"/> upwards is interactable.</summary>
    internal static bool InteractableAt(Transform t) => AllowAt(t, static g => g.interactable);

    /// <summary>True when every enabled group from <paramref name="t"/> upwards blocks raycasts.</summary>
    internal static bool BlocksRaycastsAt(Transform t) => AllowAt(t, static g => g.blocksRaycasts);

    private static bool AllowAt(Transform t, Func<CanvasGroup, bool> flag)
    {
        for (var node = t; node is not null; node = node.parent)
        {
            if (NodeParts.Of(node.gameObject).Group is not { isActiveAndEnabled: true } group)
                continue;
            if (!flag(group))
                return false;
            if (group.ignoreParentGroups)
                return true;
        }
        return true;
    }
}
#pragma warning restore IDE1006
