namespace Services.Tweening;

public static partial class Tweens
{
    private static void EnsureDriven() { }

    private static void ResetDriver() { }
}
