using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Services.Serialization;

namespace Client.PlayerData.Accounts;

/// <summary>The legacy profile store: menu-tutorial flags, the invite schedule, the running match's cache and the old profile.</summary>
public sealed class UserDataFakeModel : BaseUserDataModel
{
    public const int BATTLE_START_SHOW_INVITE_FRIEND = 25;
    public const int BATTLE_SHOW_INVITE_FRIEND = 30;
    private const int LastInviteBattle = 175;

    public bool isPassTutorial;
    public bool isPassAdBoxTutorial;
    public bool isPassAdBoxTutorialStep2;
    /// <summary>The menu's skill tutorial ran to its end: it is not shown again while the first battle waits.</summary>
    public bool isPassMenuSkillTutorial;
    public bool isFistOpenAvatar;
    public bool isFistOpenAvatarFrame;
    public bool isFistOpenEmoji;
    public bool isFistOpenSpaceShip;
    public bool isTutorialProfile;
    public int step = 1;
    public int stepStart = 1;
    public int stepAvatar = 1;
    public int modelID;
    public List<int>? battleShowInviteFriend = [];
    public int stepTutorial = 1;
    public string referenceFriendCode = "";
    public MainDataFake? mainDataFake;
    public bool isNeedChangeName = true;
    public List<DTPlayerHeroModel> newPlayerHeroes = [];
    public List<DTPlayerSkillModel> newPlayerSkills = [];
    public DTPlayerBattleLogModel dtBattleLog = new();
    public BattleLogModel battleLogCurMatch;
    public BattleGeneralInfo battleGeneralInfo;
    public DTPlayerItemModel dTPlayerItem = new();

    /// <summary>Set by the manager before first-run defaults: the device id and random source of a new profile.</summary>
    [NotSaved]
    internal (string deviceId, Random random) newProfileSource = ("", new Random());

    public override void OnInit()
    {
        isPassTutorial = false;
        stepTutorial = 0;
        mainDataFake = DataOffline.NewTutorialProfile(newProfileSource.deviceId, newProfileSource.random);
        var starter = new DataOffline { heroes = [], skills = [] };
        starter.InitPlayerHeroes();
        starter.InitPlayerSkill();
        newPlayerHeroes = starter.heroes;
        newPlayerSkills = starter.skills;
        isNeedChangeName = true;
    }

    /// <summary>Creates what an older file lacks: the card lists (with the starting cards when empty) and the invite schedule.</summary>
    public void CheckInitNewList()
    {
        newPlayerHeroes ??= [];
        newPlayerSkills ??= [];
        var starter = new DataOffline { heroes = newPlayerHeroes, skills = newPlayerSkills };
        starter.CheckInitNewList();
        if (battleShowInviteFriend is not null)
            return;
        battleShowInviteFriend = [];
        for (var battle = BATTLE_START_SHOW_INVITE_FRIEND; battle < LastInviteBattle; battle += BATTLE_SHOW_INVITE_FRIEND)
            battleShowInviteFriend.Add(battle);
        battleShowInviteFriend.Add(-1);
    }

    public void ChangeInfoPlayer(int heroType, int s1, int s2, int skinId)
    {
        mainDataFake ??= new MainDataFake();
        mainDataFake.skillOne = s1;
        mainDataFake.skillTwo = s2;
        mainDataFake.heroUsing = heroType;
        mainDataFake.skinUsing = skinId;
    }
}
