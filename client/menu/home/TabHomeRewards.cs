using System.Collections;
using Client.Config.Content;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>The home tab's pending rewards: coins, then experience, then season points, then battle keys, each flown in one at a time.</summary>
public sealed partial class TabHome
{
    public const float DELAY_FLY_BACK_FROM_BATTLE = 1f, DELAY_FLY_BACK_FROM_NO_BATTLE = 0.3f;

    /// <summary>The wait before the pending rewards fly; the reward screen sets the longer one before the way back from a battle.</summary>
    public static float s_delayFly { get => DelayFlySlot.Value; private set => DelayFlySlot.Value = value; }
    private static readonly HostLocal<float> DelayFlySlot = new(() => DELAY_FLY_BACK_FROM_NO_BATTLE);

    /// <summary>One fly towards a bar: items from the source, then the bar counts from its value by the amount.</summary>
    public sealed class FlyEffectManager
    {
        public Transform? posSourceFly { get; set; }
        public Transform? posDestFly { get; set; }
        public Transform? animFly { get; set; }
        public ProcessManager? bar { get; set; }
        public TopBarManager.CurrencyType currencyType { get; set; }
        public int currVal { get; set; }
        public int maxVal { get; set; }
        public int dtVal { get; set; }
        public Action? doneCallback { get; set; }

        public void PlayEffect(Action callback)
        {
            var fake = FakeTopBarCurrency.Instance;
            var from = posSourceFly ? posSourceFly!.position : fake.Origin;
            var to = posDestFly ? posDestFly!.position : fake.Origin;
            fake.PlayFlyEffect(from, to, currencyType, dtVal);
            Text? txt = bar ? bar!.txtProcess : null;
            Image? img = bar ? bar!.imgFillProcess : null;
            fake.PlayIncProgressEffect(txt, img, animFly, currVal, maxVal, dtVal, currencyType, null, () =>
            {
                doneCallback?.Invoke();
                callback();
            });
        }
    }

    public FlyEffectManager battleKeyFly { get; } = new() { currencyType = TopBarManager.CurrencyType.BATTLE_KEY };
    public FlyEffectManager seasonPointFly { get; } = new() { currencyType = TopBarManager.CurrencyType.SEASON_POINT };

    public int playingAnEffect { get; private set; }
    public Queue<FlyEffectManager> pendingEffects { get; } = new();
    public bool haveLevelUpProfile { get; private set; }

    /// <summary>Set while the experience just added raised the level, until the level-up gift closes.</summary>
    public bool HaveLevelUpProfile { get; set; }

    public bool HasAddExp { get; private set; }
    public bool waitingAdsManager { get; private set; }

    /// <summary>The fly effects started, by kind, in order: what a check can compare with the order it expects.</summary>
    public List<TopBarManager.CurrencyType> Played { get; } = [];

    private IEnumerator WaitToAddPendingRewards()
    {
        waitingAdsManager = true;
        yield return new WaitForSeconds(s_delayFly);
        s_delayFly = DELAY_FLY_BACK_FROM_NO_BATTLE;
        OpenOwedLevelUpGift();
        AddCoinEffect();
        AddExpEffect();
        AddSeasonPointEffect(true);
        AddBattleKeyEffect(true);
        waitingAdsManager = false;
        if (playingAnEffect == 0)
            PlayNext();
    }

    private static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    /// <summary>
    /// A level gained where no top bar stood (the reward screen credits a battle's experience) opens its gift here,
    /// once: the levels stay owed in the save until the gift is claimed.
    /// </summary>
    private void OpenOwedLevelUpGift()
    {
        if (User is not { LevelUpGiftsOwed: > 0, tempExp: 0 } || FliesHeld || !TopBarManager.IsAlive)
            return;
        HaveLevelUpProfile = true;
        TopBarManager.Instance.ShowLevelUpReward(0);
    }

    public void AddCoinEffect()
    {
        if (User is not { tempCoin: > 0 } user)
            return;
        Played.Add(TopBarManager.CurrencyType.COIN);
        user.CreditCoin(user.tempCoin, true, " AddCoinEffect()", null);
        user.tempCoin = 0;
    }

    public void AddExpEffect()
    {
        HasAddExp = true;
        if (User is not { tempExp: > 0 } user)
            return;
        var exp = user.tempExp;
        Played.Add(TopBarManager.CurrencyType.EXP);
        playingAnEffect++;
        haveLevelUpProfile = HaveLevelUpProfile = user.DoAddAndSubExp(exp, true, true, null);
        var fake = FakeTopBarCurrency.Instance;
        Tweens.DelayedCall(fake.WaveSeconds(exp), () =>
        {
            haveLevelUpProfile = false;
            playingAnEffect--;
            PlayNext();
        });
    }

    /// <summary>Applies the pending battle keys, then flies them into the key button's bar.</summary>
    public void AddBattleKeyEffect(bool inHomeScreen)
    {
        if (User is not { } user)
            return;
        // kept before the fly shows them: the game stopping during the fly loses no key
        var (current, pending) = (user.MainPlayer.battleKey % BattleKeyButton.MAX_KEY, user.battleKeyTemp);
        if (pending != 0)
            user.ApplyBattleKey();
        Fly(battleKeyFly, btnBattleKey.processManager, btnBattleKey.transform, BattleKeyButton.MAX_KEY, current, pending, () => btnBattleKey.InitiateData(false));
    }

    /// <summary>Applies the pending season points, then flies them into the battle-pass bar.</summary>
    public void AddSeasonPointEffect(bool inHomeScreen)
    {
        if (User is not { } user)
            return;
        var (need, current, pending) = (Math.Max(1, SeasonRewardConfigs.GetCurrentSSTierPointRequire), SeasonRewardConfigs.currentSeasonPoint, user.seasonPointTemp);
        user.ApplySeasonPoint();
        Fly(seasonPointFly, btnSeasonReward.processManager, btnSeasonReward.transform, need, current, pending, btnSeasonReward.UpdateUI);
    }

    private void Fly(FlyEffectManager fly, ProcessManager bar, Transform anim, int max, int current, int pending, Action done)
    {
        if (pending <= 0)
            return;
        // a fly still waiting for its turn carries the later amount too
        if (pendingEffects.Contains(fly))
        {
            fly.dtVal += pending;
            return;
        }
        (fly.maxVal, fly.currVal, fly.dtVal, fly.bar, fly.posDestFly, fly.animFly, fly.doneCallback) = (max, current, pending, bar, bar.transform, anim, done);
        PlayFlyEffect(fly, false);
    }

    /// <summary>Plays a fly, or queues it behind the one playing or until the level-up gift has closed.</summary>
    public void PlayFlyEffect(FlyEffectManager effectMng, bool forcePlay)
    {
        if (FliesHeld || (playingAnEffect > 0 && !forcePlay))
        {
            if (!pendingEffects.Contains(effectMng))
                pendingEffects.Enqueue(effectMng);
            return;
        }
        playingAnEffect++;
        Played.Add(effectMng.currencyType);
        effectMng.PlayEffect(() => playingAnEffect--);
        Tweens.DelayedCall(FakeTopBarCurrency.Instance.WaveSeconds(effectMng.dtVal), PlayNext);
    }

    private void PlayNext()
    {
        if (!FliesHeld && pendingEffects.TryDequeue(out var next))
            PlayFlyEffect(next, true);
    }

    // A level-up's experience and then its gift have the screen: the rewards are already kept, only their flies wait.
    private bool FliesHeld => haveLevelUpProfile || HaveLevelUpProfile;

    /// <summary>The level-up gift closed: the flies it held back play, then any rewards left pending.</summary>
    public void OnLevelUpGiftClosed()
    {
        HaveLevelUpProfile = false;
        RefreshQuestsAfterLevelUp();
        if (IsShown && playingAnEffect == 0 && !waitingAdsManager)
            StartCoroutine(WaitToAddPendingRewards());
        else if (playingAnEffect == 0)
            PlayNext();
    }
}
