/*
 * Covers the small content tables: bot names and rows, daily quests, video links and profile
 * cosmetics. Each test builds its table by hand with the few rows its rule needs. Where the code
 * picks at random, the table leaves a single possible choice, so the result is fixed. Owner plays
 * the part of the player for the cosmetic tests.
 */
using Client.Config.Content;
using Client.Config.Quests;
using Client.Tests.Foundation;
using Simulation.Core;

namespace Client.Tests.Config.Content;

public sealed class SmallTableTests : FoundationTest
{
    [Fact]
    public void ABotNameIsTheAdjectiveAndTheNounWithoutASpace() =>
        Assert.Equal("BraveFox", new BotNameConfig { Adjectives = ["Brave"], Nouns = ["Fox"] }.GetRandomBotName());

    /// <summary>
    /// Both lists hold id 7 under different names, so the name shows which list wins; an unknown id
    /// gives null.
    /// </summary>
    [Fact]
    public void AQuestIdInKillAndSocialIsFoundInKill()
    {
        var quests = new DailyQuestDataDriven { kill = [new() { id = 7, name = "kill" }], social = [new() { id = 7, name = "social" }] };
        Assert.Equal("kill", quests.SearchQuest(7)!.name);
        Assert.Null(quests.SearchQuest(8));
    }

    [Fact]
    public void ANewQuestIsActiveForAnyModeWithEmptyTexts()
    {
        var quest = new DailyQuestEntity();
        Assert.Equal((true, InGameMode.NONE, ""), (quest.isActive, quest.gameMode, quest.name));
    }

    /// <summary>
    /// The predicate says which videos are already present. Here "a1" is present, "a2" and "f2"
    /// belong to an entry that is not available, and "f1" and "s1" remain.
    /// </summary>
    [Fact]
    public void TheDownloadListHoldsOnlyMissingVideosOfAvailableEntries()
    {
        var config = new VideoLinkConfig
        {
            data = new VideoLinkData
            {
                heroLinks = [new() { heroType = HeroType.SERPENT_0b, linkAttack = "a1", linkFury = "f1", isAvailable = true }, new() { linkAttack = "a2", linkFury = "f2", isAvailable = false }],
                skillLinks = [new() { link = "s1", isAvailable = true }],
            },
        };
        Assert.Equal(["f1", "s1"], config.GetListVideoIdNeedDown(id => id == "a1"));
        // No entry names this hero, and the lookup still returns a configuration, marked as not
        // available.
        Assert.False(config.GetVideoConfig(HeroType.MORTAL_2b).isAvailable);
    }

    [Fact]
    public void BadLinkJsonKeepsTheOldVersionAndLinks()
    {
        var config = new VideoLinkConfig { version = 1, data = new VideoLinkData { heroLinks = [new() { linkAttack = "old" }], skillLinks = [] } };
        // ThrowsAny is needed because the parser throws a type derived from JsonException, which
        // Throws would reject.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => config.ApplyFromJson(2, "{not json"));
        // The text must be parsed before anything is assigned; setting the version first would
        // leave version 2 with the links of version 1.
        Assert.Equal((1, "old"), (config.version, config.data.heroLinks[0].linkAttack));
        // Feeding the table its own JSON shows that writing and reading agree, and that the
        // version comes from the argument.
        config.ApplyFromJson(3, config.ParseToJson());
        Assert.Equal((3, "old"), (config.version, config.data.heroLinks[0].linkAttack));
    }

    /// <summary>
    /// Ids must be unique: a repeated one raises an error while loading instead of replacing the
    /// earlier row.
    /// </summary>
    [Fact]
    public void TwoBotRowsOfOneIdStopTheLoad() =>
        Assert.Throws<ArgumentException>(() => new BotDataDriven { listBots = [new() { id = 1 }, new() { id = 1 }] }.LoadConfig());

    /// <summary>
    /// Owns the avatars given and no other kind of cosmetic, with emotes 4 and 5 equipped.
    /// </summary>
    private sealed class Owner(params int[] avatars) : ICosmeticOwner
    {
        public IReadOnlyList<int> Owned(ProfileItemType type) => type == ProfileItemType.AVATAR ? avatars : [];

        public int Avatar => 0;

        public int AvatarFrame => 0;

        public int Ship => 0;

        public IReadOnlyList<int> Emotes { get; } = [4, 5];
    }

    private static ProfileItemEntity Avatar(int id, ProfileSellType sell) => new() { id = id, type = ProfileItemType.AVATAR, sellType = sell, sprite = $"a{id}" };

    [Fact]
    public void AFreeAvatarIsOwnedWithAnEmptyListAndAPremiumOneOnlyWhenListed()
    {
        Assert.True(Avatar(1, ProfileSellType.FREE).IsUnlock(new Owner()));
        Assert.False(Avatar(2, ProfileSellType.PREMIUM).IsUnlock(new Owner()));
        Assert.True(Avatar(2, ProfileSellType.PREMIUM).IsUnlock(new Owner(2)));
    }

    /// <summary>
    /// The free avatar 1 counts as owned, so 2 is the sole candidate; once 2 is owned as well, -1
    /// says that nothing is left.
    /// </summary>
    [Fact]
    public void PickingANotOwnedCosmeticGivesTheOneLeftOrMinusOne()
    {
        var db = new ProfileAvatarDataDriven { avatar = [Avatar(1, ProfileSellType.FREE), Avatar(2, ProfileSellType.PREMIUM)] };
        Assert.Equal(2, db.RandomAvatarLock(new Owner()));
        Assert.Equal(-1, db.RandomAvatarLock(new Owner(2)));
    }

    [Fact]
    public void AMissingIdFallsBackToTheLastFreeEntry()
    {
        // The premium entry stands last, so the expected 3 shows that the fallback looks for the
        // last free entry and not the last row.
        var list = new List<ProfileItemEntity> { Avatar(1, ProfileSellType.FREE), Avatar(3, ProfileSellType.FREE), Avatar(2, ProfileSellType.PREMIUM) };
        Assert.Equal(3, AvatarConfigs.FindItem(list, 99).id);
    }

    [Fact]
    public void EveryEquippedEmoteIsInUse()
    {
        // Emote 5 is second in the equipped list, so comparing with the first slot alone would
        // fail.
        var emote = new ProfileItemEntity { id = 5, type = ProfileItemType.EMOTE };
        Assert.True(emote.IsUse(new Owner()));
    }
}
