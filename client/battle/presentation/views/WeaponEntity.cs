namespace Client.Battle.Presentation.Views;

/// <summary>The hero view's weapon: the tick of the last shot it showed and whether a shot is being prepared.</summary>
public sealed class WeaponEntity
{
    public int tickFire = -1;
    public bool isCharging;

    /// <summary>Shots shown, for the look of the model and for checks.</summary>
    public int ShotsShown { get; private set; }

    public void Fire(int tick)
    {
        tickFire = tick;
        ShotsShown++;
    }

    public void OnPrepareFire() => isCharging = true;

    public void OnCancelRepareFire() => isCharging = false;
}
