using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>The view of an entity drawn as one simple shape: a bullet, a zone, a dummy or a bomb.</summary>
public sealed class ShapeEntityPrefabRoot : EntityPrefabRoot
{
    public Color Look = BattleLook.Star;
    public PrimitiveType Shape = PrimitiveType.Sphere;
    public Vector3 Size = new(0.25f, 0.25f, 0.25f);
    public float Height = 0.6f;
    public bool Transparent;
    private bool _built;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        if (!_built)
        {
            _built = true;
            var piece = BattleLook.Piece(transform, "Shape", Shape, new Vector3(0f, Height, 0f), Size, Look, Transparent);
            if (!Transparent)
                BattleLook.Outlined(piece);
        }
        gameObject.SetActive(true);
    }

    public override void DoDestroy() => gameObject.SetActive(false);
}
