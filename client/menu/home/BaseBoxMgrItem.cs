using Engine;

namespace Client.Menu.Home;

/// <summary>The base of a pooled menu box model; <typeparamref name="T"/> is the model's own script.</summary>
public abstract class BaseBoxMgrItem<T> : MonoBehaviour where T : BaseBoxMgrItem<T>
{
    public T scriptInheritiance { get; protected set; } = null!;

    public virtual T GetScript() => scriptInheritiance;

    public virtual T SetFollow(FollowType state) => scriptInheritiance;

    public virtual T SetPosition(Vector3 pos) => scriptInheritiance;
}
