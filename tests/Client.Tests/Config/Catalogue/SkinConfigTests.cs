/*
 * Checks the skin catalogue's rules for ownership, unlocking, listing and pricing on a small
 * hand-built catalogue. Catalogue() wires the player's save, credit and log callbacks to the
 * fields of the test class, so a test calls the catalogue and then reads what reached the player.
 * SkinConfig also keeps static state, which Init prepares for GetRandomeSkin, so the constructor
 * and Dispose reset it around every test. xUnit creates a new instance for each test, so the
 * recording fields start empty.
 */
using Client.Config.Catalogue;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Tests.Config.Catalogue;

public sealed class SkinConfigTests : IDisposable
{
    private readonly List<int> _credited = [];
    private readonly List<string> _logged = [];
    private int _saves;

    public SkinConfigTests() => SkinConfig.ResetStatics();

    public void Dispose() => SkinConfig.ResetStatics();

    /// <summary>
    /// Builds one hero with a skin of four rarities and a price for EPIC alone; the arguments are
    /// the skin ids the player already owns.
    /// </summary>
    private SkinConfig Catalogue(params int[] unlocked)
    {
        var player = new SkinPlayerState { arraySkinUnlock = [.. unlocked], SaveAccount = () => _saves++ };
        player.AddSkin = _credited.Add;
        player.LogUnlock = (item, _) => _logged.Add(item);
        return new SkinConfig
        {
            Player = player,
            arraySkinConfig =
            [
                new SkinItemConfig
                {
                    heroType = HeroType.SERPENT_0b,
                    arraySkinInfo =
                    [
                        new SkinConfigInfo { skinId = 100, skinRare = SkinRare.DEFAULT },
                        new SkinConfigInfo { skinId = 101, skinRare = SkinRare.COMMON },
                        new SkinConfigInfo { skinId = 102, skinRare = SkinRare.EPIC },
                        new SkinConfigInfo { skinId = 103, skinRare = SkinRare.LEGENDARY },
                    ],
                },
            ],
            arrayPriceByRare = [new SkinPriceConfig { skinRare = SkinRare.EPIC, price = 300 }],
        };
    }

    [Fact]
    public void ADefaultSkinCountsAsUnlockedWithoutBeingInAnyList()
    {
        var catalogue = Catalogue();
        // The id moves to 300, which is in no unlock list, so the DEFAULT rarity alone has to make
        // it unlocked.
        catalogue.arraySkinConfig[0].arraySkinInfo[0].skinId = 300;

        Assert.True(catalogue.GetSkinConfig(300)!.isUnlocked);
    }

    /// <summary>
    /// Hero 5 has no entry in this catalogue, so the answer comes from the hero number: 5 * 100 =
    /// 500.
    /// </summary>
    [Fact]
    public void AHeroWithoutASelectionWearsItsDefaultSkin() => Assert.Equal(500, Catalogue().GetSkinSelectedOfHero((HeroType)5));

    [Fact]
    public void UnlockingANewSkinCreditsItOnceAndMarksItUnlocked()
    {
        var catalogue = Catalogue();

        Assert.True(catalogue.UnlockedNewSkin(102, "Shop"));

        Assert.Equal([102], _credited);
        Assert.Equal(["Skin_102"], _logged);
        Assert.True(catalogue.GetSkinConfig(102)!.isUnlocked);
        Assert.Contains(102, catalogue.Player.dtSkinPlayer);
    }

    /// <summary>
    /// The false result reports that nothing new was gained, yet the side effects still run; the
    /// last assertion makes sure 102 is not listed twice.
    /// </summary>
    [Fact]
    public void UnlockingAnOwnedSkinAnswersFalseButStillSavesCreditsAndLogs()
    {
        var catalogue = Catalogue(102);

        Assert.False(catalogue.UnlockedNewSkin(102, "Reward"));

        Assert.Equal(1, _saves);
        Assert.Equal([102], _credited);
        Assert.Equal(["Skin_102"], _logged);
        Assert.Equal([102], catalogue.Player.arraySkinUnlock);
    }

    /// <summary>
    /// Of 100 to 103, the default 100 drops out and 103 is LEGENDARY, above the EPIC limit; the
    /// limit itself is included.
    /// </summary>
    [Fact]
    public void TheLockedSkinsUpToARarityLeaveOutDefaultAndHigherRarities() =>
        Assert.Equal([101, 102], Catalogue().GetAllSkinLocked(HeroType.SERPENT_0b, SkinRare.EPIC).Select(s => s.skinId));

    [Fact]
    public void ABotOfAHeroWithoutSkinsWearsTheDefault()
    {
        Catalogue().Init();

        Assert.Equal(700, SkinConfig.GetRandomeSkin((HeroType)7));
    }

    /// <summary>
    /// SPECIAL has no price row, and a missing row costs 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SkinRare.EPIC, 300)]
    [InlineData(SkinRare.SPECIAL, 0)]
    public void ASkinCostsThePriceOfItsRarity(SkinRare rare, int price) => Assert.Equal(price, Catalogue().GetPriceByRare(rare));
}
