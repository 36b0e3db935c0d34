using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>The ping kinds a ping button sends.</summary>
public enum PingType : short
{
    NONE = 0,
    ATK = 1,
    DEF = 2,
    RE_GROUP = 3,
}

/// <summary>A plain press-and-release latch; the poll consumes the click.</summary>
public class ButtonCustom
{
    public bool isDown;
    public bool isUp;
    public event Action? OnPointerDownClick;

    /// <summary>The latches: pressed and waiting, released and waiting for the poll.</summary>
    public bool IsDown { get => isDown; set => isDown = value; }
    public bool IsUp { get => isUp; set => isUp = value; }

    public virtual void PointerDown()
    {
        IsDown = true;
        IsUp = false;
    }

    public virtual void PointerUp()
    {
        OnPointerDownClick?.Invoke();
        IsDown = false;
        IsUp = true;
    }

    public UButtonInfo GetButtonInfo()
    {
        var info = new UButtonInfo { isDown = IsDown, isUp = IsUp };
        IsDown = false;
        IsUp = false;
        return info;
    }
}

/// <summary>A "+" button raising one skill slot.</summary>
public sealed class ButtonUpgradeCustom(UpgradeType type) : ButtonCustom
{
    public UpgradeType upgradeType = type;
    public int upgradeButtonIndex = -1;
}

/// <summary>The three "+" buttons, in order fury, skill 1, skill 2.</summary>
public sealed class ButtonUpgradeManager
{
    public readonly ButtonUpgradeCustom[] listButtons =
        [new(UpgradeType.ButtonSkillFury), new(UpgradeType.ButtonSkill1_Up), new(UpgradeType.ButtonSkill2_Bellow)];

    /// <summary>The type of the first clicked "+" button, else 0; a failure while polling gives none.</summary>
    public byte GetInputUpgrade()
    {
        try
        {
            foreach (var button in listButtons)
            {
                if (button.GetButtonInfo().isUp)
                    return (byte)button.upgradeType;
            }
        }
        catch (Exception)
        {
            return 0;
        }
        return 0;
    }
}

/// <summary>An emote button: its emote id.</summary>
public sealed class ButtonEmojiCustom : ButtonCustom
{
    public short ID;
    public bool IsActive;
    public ButtonCommunicateManager? control;

    public void Init(ButtonCommunicateManager manager, short id)
    {
        control = manager;
        ID = id;
        IsActive = true;
    }

    public override void PointerUp()
    {
        control?.StartCooldown();
        control?.OnShow();
        isDown = false;
        isUp = true;
    }
}

/// <summary>A ping button; a ping released during the cool-down is dropped.</summary>
public sealed class ButtonCommunicateCustom(PingType id) : ButtonCustom
{
    public PingType ID = id;
    public bool IsActive;
    public ButtonCommunicateManager? control;

    public override void PointerUp()
    {
        if (control is not { ready: true })
            return;
        isDown = false;
        isUp = true;
        control.StartCooldown();
    }
}

/// <summary>
/// The emote panel and the ping buttons, with one cool-down after any emote or accepted ping: while it runs the panel
/// does not open and pings are lost. The emote control opens the panel of chosen emotes; while it is open the pings
/// fade and the surround catches touches, so a touch beside the panel closes it.
/// </summary>
public sealed class ButtonCommunicateManager
{
    public bool isShowing;
    public bool ready = true;
    public float timeRemain = 3f;
    public float interval = 3f;
    public float tempTimeRemain = 3f;
    public float tempInterval = 3f;
    public ButtonEmojiCustom[] listButtons = [];
    public readonly ButtonCommunicateCustom[] listCommunicateButton = [new(PingType.ATK), new(PingType.DEF), new(PingType.RE_GROUP)];

    /// <summary>The emote panel, the ping buttons and the touch-catching surround; a missing one is skipped.</summary>
    public CanvasGroup? emojiGroup, communicateGroup;
    public Image? containImage;

    public bool NoEmote { get; private set; }

    /// <summary>Fills the emote buttons from the player's chosen emotes (at most as many as there are buttons) and binds the pings.</summary>
    public void Init(IReadOnlyList<short> chosenEmotes, int emoteButtons = 4)
    {
        NoEmote = chosenEmotes.Count == 0;
        listButtons = new ButtonEmojiCustom[emoteButtons];
        for (var i = 0; i < emoteButtons; i++)
        {
            listButtons[i] = new ButtonEmojiCustom();
            if (i < chosenEmotes.Count)
                listButtons[i].Init(this, chosenEmotes[i]);
        }
        foreach (var ping in listCommunicateButton)
        {
            ping.control = this;
            ping.IsActive = true;
        }
        tempTimeRemain = timeRemain;
        tempInterval = interval;
    }

    /// <summary>Opens the emote panel when it is shut and no cool-down runs; shuts it when open.</summary>
    public void OnShow()
    {
        if (isShowing)
        {
            DoEmojiPanel(false);
            isShowing = false;
            SetContain(false);
            SetGroup(communicateGroup, 1f, true);
            return;
        }
        if (!ready)
            return;
        tempTimeRemain = timeRemain;
        SetGroup(communicateGroup, 0.5f, false);
        isShowing = true;
        DoEmojiPanel(true);
        SetContain(true);
    }

    public void DoEmojiPanel(bool isShow)
    {
        SetGroup(emojiGroup, isShow ? 1f : 0f, isShow);
        emojiGroup?.gameObject.SetActive(isShow);
    }

    private void SetContain(bool catches)
    {
        if (containImage is null)
            return;
        containImage.raycastTarget = catches;
        containImage.gameObject.SetActive(catches);
    }

    private static void SetGroup(CanvasGroup? group, float alpha, bool live)
    {
        if (group is null)
            return;
        group.alpha = alpha;
        group.interactable = live;
        group.blocksRaycasts = live;
    }

    public void StartCooldown()
    {
        ready = false;
        tempTimeRemain = timeRemain;
        tempInterval = interval;
    }

    /// <summary>Starts the cool-down as an emote or an accepted ping does.</summary>
    public void SuccesAction() => StartCooldown();

    public void DoUpdate(float dt)
    {
        if (ready)
            return;
        tempInterval -= dt;
        if (tempInterval <= 0f)
        {
            ready = true;
            tempInterval = interval;
        }
    }

    /// <summary>The first clicked emote's id (&gt; 0), else the first clicked ping negated, else 0.</summary>
    public short GetInput()
    {
        foreach (var emote in listButtons)
        {
            if (emote.GetButtonInfo().isUp)
                return emote.ID;
        }
        foreach (var ping in listCommunicateButton)
        {
            if (ping.GetButtonInfo().isUp)
                return (short)-(short)ping.ID;
        }
        return 0;
    }
}

/// <summary>What an upgrade button raises; the input event is the type plus 9.</summary>
public enum UpgradeType : byte
{
    NONE = 0,
    ButtonSkillFury = 1,
    ButtonSkill1_Up = 2,
    ButtonSkill2_Bellow = 3,
    UpArmor = 4,
    UpSpeed = 5,
    UpAtk = 6,
}
