using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>
/// The pool of menu box models and the picture they are seen in: each kind's chest is built once and handed out
/// again, on its own stage far from the map, drawn by its own camera into a texture a raw image shows. The picture
/// is drawn again only while a box changes or opens.
/// </summary>
public sealed class BoxMgr : MenuModelView
{
    public static readonly Vector3 Stage = new(0f, 0f, -400f);

    private readonly Dictionary<BoxType, Stack<BattleBoxMgr>> _free = [];
    private readonly List<BattleBoxMgr> _spawned = [];
    private RawImage _image = null!;

    public RenderTexture Texture { get; private set; } = null!;
    public IReadOnlyList<BattleBoxMgr> Spawned => _spawned;
    public int Built { get; private set; }

    public static BoxMgr Build(Transform parent, float size, Vector2 at)
    {
        var image = UiFactory.Rect(parent, "BoxModel", new Vector2(size, size)).gameObject.AddComponent<RawImage>();
        image.rectTransform.anchoredPosition = at;
        image.raycastTarget = false;
        var view = image.gameObject.AddComponent<BoxMgr>();
        view._image = image;
        view.Texture = new RenderTexture((int)size, (int)size);
        image.texture = view.Texture.Contents;
        view.Mount(parent, "Box", Stage, new Vector3(0f, 28f, 0f), new Vector3(0f, 1.3f, -1.9f), new Vector3(0f, 0.35f, 0f), view.Texture, new Color(0f, 0f, 0f, 0f));
        image.enabled = false;
        // one chest is ready from the start, so a box arriving later builds nothing
        view.Despawn(view.SpawnBattleBox((int)BoxType.PAPER_BOX)!);
        return view;
    }

    /// <summary>The chest of a kind on the stage, waiting; none for a number that is no box kind.</summary>
    public BattleBoxMgr? SpawnBattleBox(int boxId)
    {
        if (!Enum.IsDefined((BoxType)boxId))
            return null;
        var kind = (BoxType)boxId;
        var box = TakeFree(kind);
        if (box is null && _free.FirstOrDefault(p => p.Value.Count > 0) is { Value: not null } spare)
        {
            // a chest of another kind waiting is painted over rather than a new one built
            box = TakeFree(spare.Key);
            box?.Paint(kind);
        }
        if (box is null)
        {
            box = BattleBoxMgr.Build(kind);
            Built++;
        }
        box.gameObject.name = TemplateName(kind);
        box.transform.SetParent(Pivot, false);
        box.poolMgr = this;
        box.gameObject.SetActive(true);
        SetLayer(box.transform, CharacterMenu.ModelLayer);
        _spawned.Add(box);
        _image.enabled = true;
        Redraw();
        return box;
    }

    /// <summary>
    /// The box template the popup template table names for the kind; the chest's own name while no table is loaded or
    /// the tables could not be read (they start empty then).
    /// </summary>
    public static string TemplateName(BoxType kind) =>
        (Client.Bundles.AssetBundleManager.IsAlive ? Client.Bundles.AssetBundleManager.Instance.popupPrefabConfig : null) is { battleBoxCfgs.Count: > 0 } table
            ? table.GetBattleBoxABName(kind)
            : "BattleBox";

    private BattleBoxMgr? TakeFree(BoxType kind)
    {
        while (_free.TryGetValue(kind, out var free) && free.Count > 0)
        {
            var candidate = free.Pop();
            if (candidate)
                return candidate;
        }
        return null;
    }

    /// <summary>Hands a box back; one this pool did not give out is left alone.</summary>
    public void Despawn(BattleBoxMgr box)
    {
        if (!_spawned.Remove(box) || !box)
            return;
        box.gameObject.SetActive(false);
        if (!_free.TryGetValue(box.boxType, out var free))
            _free[box.boxType] = free = new Stack<BattleBoxMgr>();
        free.Push(box);
        _image.enabled = _spawned.Count > 0;
        Redraw();
    }

    public void DespawnAll()
    {
        foreach (var box in _spawned.ToList())
            Despawn(box);
    }

    protected override void LateUpdate()
    {
        // an opening lid moves every frame
        if (_spawned.Exists(b => b && b.Opening))
            Redraw();
        base.LateUpdate();
    }
}
