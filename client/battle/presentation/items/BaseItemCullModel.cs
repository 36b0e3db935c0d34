using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>The drawn model of a survival item while it is near the camera: what a pick-up shows is the model's.</summary>
public abstract class BaseItemCullModel : MonoBehaviour
{
    public bool isCulled;

    /// <summary>Takes the item it stands for as it is drawn.</summary>
    public abstract void InitWhenSpawnFromPool(ItemState itemInfo);

    public abstract void OnDestroyBaseItem();

    public abstract void OnCollect(PlayerEntity player);

    public bool GetIsCulled() => isCulled;

    public Vector3 GetPosition() => transform.position;
}
