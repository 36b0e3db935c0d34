using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Kit;

/// <summary>An authoring helper: gives every image under it a grey-effect component, then removes itself when disabled.</summary>
public sealed class SetMatImageTool : MonoBehaviour
{
    public Image[] arrayImage { get; private set; } = [];

    protected override void Start() => arrayImage = GetComponentsInChildren<Image>(includeInactive: true);

    public void Set()
    {
        foreach (var image in arrayImage)
        {
            if (!image || image.GetComponent<UIEffect>() is not null)
                continue;
            image.gameObject.AddComponent<UIEffect>();
        }
    }

    protected override void OnDisable() => DestroyImmediate(this);
}

/// <summary>Marks a field whose value an authoring drop-down offers from <see cref="list"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class PopupAttribute(params object[] list) : Attribute
{
    public object[] list { get; } = list;
}

/// <summary>Marks a field that holds a sorting layer's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute() : PopupAttribute();

/// <summary>Marks a field that subclasses do not show to authors.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HideInSubClassAttribute : Attribute;

/// <summary>A marker component of list views; it carries nothing.</summary>
public sealed class LBView : MonoBehaviour;
