using Client.Config.Hub;
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The ranked medal: it moves the player's arena by the battle's trophy change when its effect starts, counts the
/// division bar to where the change leaves it and, on a rise or a fall, shows the new league with its sound and
/// counts the new division's bar.
/// </summary>
public sealed class BEMedalRanked : BEMedal
{
    /// <summary>Arenas above this one have no divisions: trophies count without a bar's maximum.</summary>
    public const int LastDivisionArena = 8;

#pragma warning disable IDE1006, CA1051 // the game's member names
    public BattleEndLeague? leagueGui;
    public Animator? leagueAnim;
    public GameObject? rankUpEffect, rankDownEffect;
    public Text? txtTrophieReward, txtProgressTrophy;
    public Image? imgProgressTrophy;
    public int prevArena, prevDiv, prevDivTrophies, prevMaxDivTrophies;
    public ArenaMedalData? currMedalData;
    public int currDivTrophies, currMaxDivTrophies;
    public bool isRankUp, isRankDown;
#pragma warning restore IDE1006, CA1051

    /// <summary>The triggers fired on the league's animator, in order.</summary>
    public List<string> LeagueTriggers { get; } = [];

    public override string TrophyText => txtTrophieReward?.text ?? "";

    public override float ChangeTrophiesEffectDur => deltaTrophies == 0
        ? delayBeforeMove
        : Cfg.increaseProgessBarDuration + (isRankUp ? Cfg.arenaUpMedalDuration : isRankDown ? Cfg.arenaDownMedalDuration : 0f);

    public override void Setup(RewardScreen screen, int deltaTrophies)
    {
        base.Setup(screen, deltaTrophies);
        if (txtTrophieReward is not null)
        {
            txtTrophieReward.text = (deltaTrophies < 0 ? "-" : "+") + Math.Abs(deltaTrophies).ToString(Client.Foundation.Localisation.NumberCulture.Current);
            txtTrophieReward.color = deltaTrophies < 0 ? BattleEndLook.Lose : new Color(0.4f, 0.95f, 0.45f);
        }
        var player = Player;
        prevArena = player?.arena ?? 1;
        var medal = MedalOf(player);
        prevDivTrophies = player?.curTrophieDivision ?? 0;
        (prevMaxDivTrophies, prevDiv) = prevArena > LastDivisionArena ? (0, 1) : (medal.maxTrophieOnDivision, player?.devision ?? 1);
        leagueGui?.Initiate(medal);
        SetTrophyProgress(prevDivTrophies, prevMaxDivTrophies);
    }

    public override float PlayEffect(float delay)
    {
        rewardScreen!.Session?.ApplyArenaChange(deltaTrophies);
        var player = Player;
        var arena = player?.arena ?? prevArena;
        currMedalData = MedalOf(player);
        currDivTrophies = player?.curTrophieDivision ?? prevDivTrophies;
        int division;
        (currMaxDivTrophies, division) = arena > LastDivisionArena ? (0, 1) : (currMedalData.maxTrophieOnDivision, player?.devision ?? 1);
        // division numbers count down as the player rises
        isRankUp = arena > prevArena || (arena == prevArena && division < prevDiv);
        isRankDown = arena < prevArena || (arena == prevArena && division > prevDiv);
        return base.PlayEffect(delay);
    }

    public override void ChangeTrophiesEffect(Timeline sequence, float at)
    {
        if (deltaTrophies == 0)
            return;
        var cfg = Cfg;
        var target = deltaTrophies < 1
            ? Math.Max(0, prevDivTrophies + deltaTrophies)
            : prevMaxDivTrophies >= 1 ? Math.Min(prevDivTrophies + deltaTrophies, prevMaxDivTrophies) : prevDivTrophies + deltaTrophies;
        var max = prevMaxDivTrophies;
        TextVibrater.Count(sequence, at, cfg.increaseProgessBarDuration, prevDivTrophies, target, cfg.shakeTextRate, v => SetTrophyProgress(v, max), null, OnFirstCountDone);
        if (!isRankUp && !isRankDown)
            return;
        TextVibrater.Count(sequence, at + cfg.increaseProgessBarDuration, cfg.increaseProgessBarDuration, isRankUp ? 0 : currMaxDivTrophies, currDivTrophies, cfg.shakeTextRate,
            v => SetTrophyProgress(v, currMaxDivTrophies), null);
    }

    private void OnFirstCountDone()
    {
        if (!isRankUp && !isRankDown)
            return;
        if (currMedalData is not null)
            leagueGui?.Initiate(currMedalData);
        var audio = rewardScreen?.Audio;
        if (isRankDown)
        {
            LeagueTriggers.Add("RankDown");
            leagueAnim?.SetTrigger("RankDown");
            audio?.PlayRankDownSound();
            return;
        }
        if (rankUpEffect is not null)
        {
            rankUpEffect.SetActive(false);
            rankUpEffect.SetActive(true);
        }
        audio?.PlayRankUpSound();
    }

    /// <summary>"curr/max" with thousands marks and the bar filled to match; with no maximum, curr alone and an empty bar.</summary>
    public void SetTrophyProgress(int curr, int max)
    {
        if (txtProgressTrophy is not null)
            txtProgressTrophy.text = max >= 1 ? Utils.FormatUnitInteger(curr) + "/" + Utils.FormatUnitInteger(max) : Utils.FormatUnitInteger(curr);
        if (imgProgressTrophy is not null)
            imgProgressTrophy.fillAmount = max >= 1 ? Math.Min(1f, curr / (float)max) : 0f;
    }

    public override void DestroyMedal()
    {
        leagueGui?.DespawnMedal();
        base.DestroyMedal();
    }

    private static MainPlayer? Player => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;

    /// <summary>Where the player stands: from the league table when the hub has one, else from the player's own arena row.</summary>
    private static ArenaMedalData MedalOf(MainPlayer? player)
    {
        if (player is null)
            return new ArenaMedalData { arena = 1 };
        if (GameDataConfig.IsAlive && GameDataConfig.Instance.leagueSystemConfig is { } table)
            return ArenaConfig.ParseToArenaMedal(player.trophieInCurrentArena, player.arena, table);
        return new ArenaMedalData
        {
            arena = player.arena,
            devision = player.devision,
            trophieOnArena = player.trophieInCurrentArena,
            trophieOnDivision = player.curTrophieDivision,
            maxTrophieOnDivision = (player.arenaConfig?.starPerDevision ?? 0) * PlayerInfo.TrophiesPerStar,
        };
    }
}
