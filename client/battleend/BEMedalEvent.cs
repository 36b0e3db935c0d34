/*
 * Shows an event's trophy change as fixed signed text, leaving the animation to the base medal.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>A special event's medal: its trophy change, hidden when there is none.</summary>
public sealed class BEMedalEvent : BEMedal
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public Text? txtTrophy;
    public GameObject? objTrophy;
#pragma warning restore IDE1006, CA1051

    /// <summary>
    /// Empty when the trophy object is missing or switched off, so a zero change reads as no text.
    /// </summary>
    public override string TrophyText => objTrophy is { activeSelf: true } ? txtTrophy?.text ?? "" : "";

    public override void Setup(RewardScreen screen, int deltaTrophies)
    {
        base.Setup(screen, deltaTrophies);
        objTrophy?.SetActive(deltaTrophies != 0);
        if (deltaTrophies != 0 && txtTrophy is not null)
            txtTrophy.text = (deltaTrophies > 0 ? "+" : "-") + Math.Abs(deltaTrophies).ToString(NumberCulture.Current);
    }

    /// <summary>
    /// Nothing is counted here, yet the base sequence still waits ChangeTrophiesEffectDur before
    /// moving the group.
    /// </summary>
    public override void ChangeTrophiesEffect(Client.Rewards.Timeline sequence, float at)
    {
    }
}
