using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The view of a map item. Bound to its entity it sets itself up (<see cref="OnInit"/>); the item listener then
/// updates it while it may be taken and tells it of pick-ups and respawns. The plain view is a small bright shape
/// that bobs and turns.
/// </summary>
public class BaseItemEntity : EntityPrefabRoot
{
    public Color Look = BattleLook.Star;
    public PrimitiveType Shape = PrimitiveType.Sphere;
    public float Size = 0.35f;
    public bool CanGetItem;
    protected Transform? _model;

    // A hidden item leaves no shadow on the ground.
    private BlobShadow? _shadow;

    /// <summary>The map's model this kind of item copies, when it has one.</summary>
    protected virtual GameObject? ModelOfMap => null;
    private float _phase;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        gameObject.SetActive(true);
        OnInit(entity);
    }

    /// <summary>The plain view: its shape, shown and registered with the item listener.</summary>
    public virtual void OnInit(in ViewEntity entity)
    {
        BuildModel(ModelOfMap);
        Show();
        CanGetItem = true;
        BattleViewContext.RegisterItem(entity.Ref, this);
    }

    /// <summary>The item's model: a copy of the map's model when it gives one, else a piece of its own shape and colour.</summary>
    protected void BuildModel(GameObject? mapModel = null)
    {
        if (_model is not null)
            return;
        if (mapModel is not null && mapModel)
        {
            _model = Object.Instantiate(mapModel, transform).transform;
            _model.gameObject.SetActive(true);
            _model.localPosition = new Vector3(0f, Size, 0f);
            _model.localScale = new Vector3(Size, Size, Size);
        }
        else
        {
            var piece = BattleLook.Piece(transform, "Item", Shape, new Vector3(0f, Size, 0f), new Vector3(Size, Size, Size), Look);
            BattleLook.Outlined(piece);
            _model = piece.transform;
        }
        BattleLook.Shadow(transform, Size * 0.6f);
        _shadow = GetComponentInChildren<BlobShadow>(true);
    }

    /// <summary>The map's orb and health-pack models, when the battle's map points exist.</summary>
    protected static GameObject? MapOrbModel => Presentation.Environment.MapPointManager.IsAlive ? Presentation.Environment.MapPointManager.Instance.rotateExpModelObject : null;

    protected static GameObject? MapHpModel => Presentation.Environment.MapPointManager.IsAlive ? Presentation.Environment.MapPointManager.Instance.rotateHPModelObject : null;

    public virtual void DoUpdate()
    {
        if (_model is null)
            return;
        _phase += Time.deltaTime;
        _model.localPosition = new Vector3(0f, Size + 0.08f * MathF.Sin(_phase * 3f), 0f);
        _model.localRotation = Quaternion.AngleAxis(_phase * 90f, Vector3.up);
    }

    public virtual void OnRespawn()
    {
        CanGetItem = true;
        Show();
    }

    public virtual void OnCollect(PlayerEntity collector)
    {
        CanGetItem = false;
        Hide();
    }

    public virtual void Hide()
    {
        _model?.gameObject.SetActive(false);
        if (_shadow is not null)
            _shadow.enabled = false;
    }

    public virtual void Show()
    {
        gameObject.SetActive(true);
        _model?.gameObject.SetActive(true);
        if (_shadow is not null)
            _shadow.enabled = true;
    }

    public override void DoDestroy()
    {
        CanGetItem = false;
        BattleViewContext.UnRegisterItem(EntityRef);
        gameObject.SetActive(false);
    }
}
