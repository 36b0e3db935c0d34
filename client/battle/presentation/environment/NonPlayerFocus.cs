using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>A box, bomb or dummy the auto-aim may focus when no enemy hero is in range.</summary>
public interface INonPlayerFocus
{
    Vector3 GetPosition();
    bool CanFocus();
    void SetFocused(bool focused);

    /// <summary>The ring shown while the auto-aim holds it; none for an object without one.</summary>
    FocusRing? GetSpriteFocus() => null;

    /// <summary>The ring's own size, as taken when the object was set up.</summary>
    Vector3 GetOrginalScale() => Vector3.one;
}

/// <summary>The focusable objects of the battle, in the order they came.</summary>
public static class NonPlayerFocus
{
    static NonPlayerFocus() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    public static void Reset() => InMap.Clear();

    public static List<INonPlayerFocus> InMap => InMapSlot.Value;
    private static readonly HostLocal<List<INonPlayerFocus>> InMapSlot = new(() => []);

    public static void Add(INonPlayerFocus target)
    {
        if (!InMap.Contains(target))
            InMap.Add(target);
    }

    public static void Remove(INonPlayerFocus target) => InMap.Remove(target);
}
