namespace Engine.UI.Testing;

/// <summary>
/// Drives a screen the way a player would, on a headless engine with scripted input and the test clock: find objects by
/// path ("Canvas/Panel/Ok") or name, click, drag, type, step frames or seconds, and read what shows.
/// Every action goes through the real input path (pointer, event system, controls), one frame at a time.
/// </summary>
public sealed class UiDriver(EngineHost host)
{
    private readonly List<RaycastResult> _hits = [];

    /// <summary>Seconds each stepped frame lasts.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public EngineHost Host { get; } = host;

    /// <summary>Finds an active object by a path from a root ("Canvas/Panel/Ok"), a path from anywhere ("Panel/Ok"), or a plain name.</summary>
    public GameObject Find(string pathOrName)
    {
        var found = TryFind(pathOrName);
        if (found is not null)
            return found;
        throw new InvalidOperationException($"no active object '{pathOrName}' on screen; objects there: {string.Join(", ", ActiveNames().Take(40))}");
    }

    public T Find<T>(string pathOrName) where T : class
    {
        var go = Find(pathOrName);
        return go.GetComponent<T>() ?? go.GetComponentInChildren<T>()
            ?? throw new InvalidOperationException($"'{pathOrName}' has no {typeof(T).Name}");
    }

    public GameObject? TryFind(string pathOrName)
    {
        var slash = pathOrName.IndexOf('/', StringComparison.Ordinal);
        foreach (var root in Roots())
        {
            var match = Search(root, pathOrName, slash);
            if (match is not null)
                return match.gameObject;
        }
        return null;
    }

    public bool Exists(string pathOrName) => TryFind(pathOrName) is not null;

    /// <summary>The centre of the object's rectangle in screen pixels, after bringing the layout up to date.</summary>
    public Vector2 CenterOf(GameObject target)
    {
        UiSystem.Current.UpdateLayout();
        if (target.transform is not RectTransform rect)
            throw new InvalidOperationException($"{target.name} is not a UI element");
        return RectTransformUtility.ScreenRectOf(rect).center;
    }

    public Vector2 CenterOf(string pathOrName) => CenterOf(Find(pathOrName));

    /// <summary>The topmost UI object under a screen point, as the pointer would hit it.</summary>
    public GameObject? ObjectAt(Vector2 screenPoint)
    {
        UiSystem.Current.UpdateLayout();
        UiSystem.Current.RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0].gameObject : null;
    }

    /// <summary>True when a click at the object's centre would reach it (or something inside it) rather than something in front.</summary>
    public bool IsReachable(string pathOrName)
    {
        var target = Find(pathOrName);
        var hit = ObjectAt(CenterOf(target));
        return hit is not null && hit.transform.IsChildOf(target.transform);
    }

    public void Click(string pathOrName) => ClickAt(CenterOf(pathOrName));

    public void Click(GameObject target) => ClickAt(CenterOf(target));

    /// <summary>Moves the pointer there, presses for one frame, releases, and lets one more frame run.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        var input = Host.ScriptedInput;
        input.MoveMouse(screenPoint);
        Frames(1);
        input.MouseDown();
        Frames(1);
        input.MouseUp();
        Frames(1);
    }

    public void Drag(string pathOrName, Vector2 delta, int steps = 8) => DragFrom(CenterOf(pathOrName), delta, steps);

    /// <summary>Presses at <paramref name="start"/>, moves by <paramref name="delta"/> over <paramref name="steps"/> frames, and releases.</summary>
    public void DragFrom(Vector2 start, Vector2 delta, int steps = 8)
    {
        var input = Host.ScriptedInput;
        input.MoveMouse(start);
        Frames(1);
        input.MouseDown();
        Frames(1);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            input.MoveMouse(start + delta * ((float)i / steps));
            Frames(1);
        }
        input.MouseUp();
        Frames(1);
    }

    /// <summary>Types text into whatever has the keyboard (a focused input field), one frame.</summary>
    public void Type(string text)
    {
        Host.ScriptedInput.Type(text);
        Frames(1);
    }

    /// <summary>Presses and releases a key within one frame, then lets one more frame run.</summary>
    public void Press(KeyCode key)
    {
        Host.ScriptedInput.Tap(key);
        Frames(2);
    }

    public void Scroll(string pathOrName, float wheelSteps)
    {
        Host.ScriptedInput.MoveMouse(CenterOf(pathOrName));
        Frames(1);
        Host.ScriptedInput.Scroll(new Vector2(0f, wheelSteps));
        Frames(1);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Frames(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>The text shown by the object or the first text under it, tags removed.</summary>
    public string TextOf(string pathOrName) => Find<Text>(pathOrName).visibleText;

    /// <summary>True when the object is active and no canvas group above hides it.</summary>
    public bool IsShown(string pathOrName)
    {
        var go = TryFind(pathOrName);
        return go is not null && CanvasGroup.AlphaAt(go.transform) > 0f;
    }

    public bool IsInteractable(string pathOrName) => Find<Selectable>(pathOrName).IsInteractable();

    /// <summary>Every text on active canvases, as it shows, in drawing order.</summary>
    public IReadOnlyList<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas)
                continue;
            foreach (var text in canvas.GetComponentsInChildren<Text>())
            {
                if (text.isActiveAndEnabled && CanvasGroup.AlphaAt(text.transform) > 0f && text.visibleText.Length > 0)
                    texts.Add(text.visibleText);
            }
        }
        return texts;
    }

    private IEnumerable<Transform> Roots()
    {
        foreach (var scene in Host.AllScenes())
        {
            foreach (var root in scene.Roots)
                yield return root;
        }
    }

    private IEnumerable<string> ActiveNames()
    {
        foreach (var root in Roots())
        {
            foreach (var t in root.GetComponentsInChildren<Transform>())
                yield return t.name;
        }
    }

    // PERF: a wait runs this every frame over the whole scene, so the path's slash is found once and its first step is
    // compared in place rather than cut out of the path at each object.
    private static Transform? Search(Transform t, string pathOrName, int slash)
    {
        if (!t.gameObject.activeInHierarchy)
            return null;
        var name = t.name;
        if (name == pathOrName)
            return t;
        if (slash > 0 && name.Length == slash && pathOrName.StartsWith(name, StringComparison.Ordinal)
            && t.Find(pathOrName[(slash + 1)..]) is { } byPath && byPath.gameObject.activeInHierarchy)
            return byPath;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = Search(t.GetChild(i), pathOrName, slash);
            if (found is not null)
                return found;
        }
        return null;
    }
}
