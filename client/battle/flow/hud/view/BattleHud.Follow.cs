using Client.Battle.Presentation.Views;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The HUD as a survival hero that is out for good watches the rest of the match.</summary>
public sealed partial class BattleHud
{
    /// <summary>Whether the local player's own part of the HUD shows: the controls, the screen tint and the blind overlay.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>
    /// Shows or hides the local player's own part of the HUD. What a watcher still reads (the head-up bars, the
    /// board, the kill feed, the minimap and the survival panels) stays.
    /// </summary>
    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        tint.enabled = isActive;
        blind.enabled = isActive;
        Controls.BattleControls.Current?.Hud?.SetActive(isActive);
    }

    /// <summary>The survival camera now follows <paramref name="hero"/>, an enemy: its name shows over it and its mark holds the radar's centre.</summary>
    public void OnChangePlayerToFollow(PlayerEntity hero)
    {
        hero.OnChangePlayerFollow();
        if (radar.players.TryGetValue(hero, out var mark))
            mark.OnChangePlayerToFollow(hero);
    }

    /// <summary>The followed hero's name label shows (a team-mate of a followed enemy gets it too).</summary>
    public void OnChangePlayerFollow(PlayerEntity hero) => hero.OnChangePlayerFollow();
}
