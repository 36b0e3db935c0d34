namespace Services.Tweening;

/// <summary>Library-wide defaults. <see cref="Reset"/> puts them back; tests call it through <see cref="Tweens.Reset"/>.</summary>
public static class TweenSettings
{
    /// <summary>The curve of tweens whose ease is <see cref="Ease.Unset"/>.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static void Reset() => DefaultEase = Ease.OutQuad;
}
