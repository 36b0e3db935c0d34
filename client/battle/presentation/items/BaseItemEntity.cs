using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The view of a map item (a star, an orb, a health pack, a boost): a small bright shape that bobs and turns, entered
/// in the item listener while it shows its entity.
/// </summary>
public class BaseItemEntity : EntityPrefabRoot
{
    public Color Look = BattleLook.Star;
    public PrimitiveType Shape = PrimitiveType.Sphere;
    public float Size = 0.35f;
    public bool CanGetItem;
    private Transform? _model;
    private float _phase;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        if (_model is null)
        {
            var piece = BattleLook.Piece(transform, "Item", Shape, new Vector3(0f, Size, 0f), new Vector3(Size, Size, Size), Look);
            _model = piece.transform;
            BattleLook.Shadow(transform, Size * 0.6f);
        }
        gameObject.SetActive(true);
        CanGetItem = true;
        BattleViewContext.RegisterItem(entity.Ref, this);
    }

    public virtual void DoUpdate()
    {
        if (_model is null)
            return;
        _phase += Time.deltaTime;
        _model.localPosition = new Vector3(0f, Size + 0.08f * MathF.Sin(_phase * 3f), 0f);
        _model.localRotation = Quaternion.AngleAxis(_phase * 90f, Vector3.up);
    }

    public void OnRespawn() => gameObject.SetActive(true);

    public void OnCollect(PlayerEntity collector) => CanGetItem = false;

    public override void DoDestroy()
    {
        CanGetItem = false;
        BattleViewContext.UnRegisterItem(EntityRef);
        gameObject.SetActive(false);
    }
}
