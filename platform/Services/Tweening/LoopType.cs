namespace Services.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,
    /// <summary>Play backwards to the start, then forwards again.</summary>
    Yoyo,
    /// <summary>Play again from where the last loop ended (numbers and vectors only).</summary>
    Incremental,
}
