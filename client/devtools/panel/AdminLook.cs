using Engine;
using Engine.UI;

namespace Client.DevTools.Panel;

/// <summary>The admin panel's look: a plain dark developer overlay with small buttons, labels and fields.</summary>
public static class AdminLook
{
    public static readonly Color Body = new(0.07f, 0.09f, 0.14f, 0.96f);
    public static readonly Color Card = new(0.13f, 0.16f, 0.24f, 1f);
    public static readonly Color Tab = new(0.2f, 0.3f, 0.5f, 1f);
    public static readonly Color Action = new(0.2f, 0.55f, 0.35f, 1f);
    public static readonly Color Danger = new(0.62f, 0.22f, 0.2f, 1f);
    public static readonly Color Quiet = new(0.35f, 0.38f, 0.46f, 1f);
    public static readonly Color Ink = new(0.92f, 0.94f, 0.98f, 1f);
    public static readonly Color Dim = new(0.65f, 0.7f, 0.8f, 1f);

    public static Button Button(Transform parent, string name, string caption, Vector2 position, float width = 220f, Color? color = null) =>
        UiFactory.Button(parent, name, caption, new Vector2(width, 56f), color ?? Tab, position);

    public static Text Label(Transform parent, string name, string text, Vector2 position, float width = 300f, int size = 26, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.Label(parent, name, text, size, new Vector2(width, 44f), position, alignment);
        label.color = color ?? Ink;
        return label;
    }

    public static InputField Field(Transform parent, string name, Vector2 position, float width = 220f)
    {
        var field = UiFactory.InputField(parent, name, "", new Vector2(width, 48f), position);
        field.contentType = InputField.ContentType.IntegerNumber;
        return field;
    }

    /// <summary>A sub-panel: a card filling the panel's content area, hidden until its tab shows it.</summary>
    public static RectTransform Page(Transform content, string name)
    {
        var page = UiFactory.Panel(content, name, Vector2.zero, Card, 14f).rectTransform;
        UiFactory.Fill(page);
        page.gameObject.SetActive(false);
        return page;
    }

    /// <summary>A multi-line text block anchored at its top-left, for lists and results.</summary>
    public static Text Block(Transform parent, string name, Vector2 position, Vector2 size, int fontSize = 22)
    {
        var text = UiFactory.Label(parent, name, "", fontSize, size, position, TextAnchor.UpperLeft);
        text.color = Ink;
        text.verticalOverflow = VerticalWrapMode.Truncate;
        return text;
    }

    /// <summary>A value selector: a button that cycles through <paramref name="values"/>, calling <paramref name="changed"/> with the new index.</summary>
    public static AdmAutoChangeVauleBtn Selector(Transform parent, string name, Vector2 position, float width, List<string> values, Action<int> changed)
    {
        var button = Button(parent, name, "", position, width, Quiet);
        var selector = button.gameObject.AddComponent<AdmAutoChangeVauleBtn>();
        selector.btn = button;
        selector.btnText = button.GetComponentInChildren<Text>(includeInactive: true);
        selector.InitBtnValues(values, changed);
        selector.Bind();
        return selector;
    }

    /// <summary>A toggle with its caption in the panel's light ink.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 position)
    {
        var toggle = UiFactory.Toggle(parent, name, caption, new Vector2(560f, 48f), false, Action, position + new Vector2(130f, 0f));
        foreach (var text in toggle.GetComponentsInChildren<Text>(includeInactive: true))
            text.color = Ink;
        return toggle;
    }
}
