/*
 * Opens the lobby through the real start and checks the pictures on its skin tiles, skill picker
 * and hero picker. Expected sprites come from the same Portraits and Icons lookups the client has,
 * and are compared by reference, so a lookup must give the same sprite each time it is asked for
 * the same picture. Locked skins and heroes stay visible but grey, which is read from the UIEffect
 * on the picture.
 */
using Client.Foundation.Atlas;
using Client.MatchMaking.Lobby;
using Client.Pictures;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Pictures;

/// <summary>The lobby's skin tiles and skill picker show pictures, not only names, opened through the real start.</summary>
public sealed class LobbyPicturesTests : LobbyTest
{
    [Fact]
    public void EverySkinTileShowsItsSkinInItsRarityFrameGreyedWhileLocked()
    {
        var (driver, lobby) = OpenLobby();
        driver.Frames(2);
        var hero = (HeroType)ApplicationUser.Instance.MainPlayer.heroUsing;
        var table = Client.Config.Hub.GameDataConfig.Instance.skinConfig!;
        Assert.True(lobby.SkinItems.Count >= 2, "the hero in use should offer more than its own skin");
        // At least one locked tile is needed, or the loop would never check the grey look.
        Assert.Contains(lobby.SkinItems, t => !t.IsUnlock);
        foreach (var tile in lobby.SkinItems)
        {
            Assert.True(tile.SkinIcon is not null, $"skin tile {tile.SkinID} shows no picture");
            var picture = tile.SkinIcon!.Find("Portrait")!.GetComponent<Image>()!;
            Assert.Same(Portraits.Of(hero, tile.SkinID, PortraitFraming.Portrait), picture.sprite);
            var rare = FBSkinItemView.RareOf(table.GetSkinConfig(tile.SkinID)!.skinRare);
            Assert.Equal(PictureLook.RareColor(rare), tile.SkinIcon.Find("Frame")!.GetComponent<Image>()!.color);
            // An effectFactor of 0 leaves the picture in full colour and 1 greys it.
            Assert.Equal(tile.IsUnlock ? 0f : 1f, picture.GetComponent<UIEffect>()!.effectFactor);
            // the name stands right of the picture, not under it
            var caption = tile.GetComponentInChildren<Text>(true)!;
            Assert.True(caption.rectTransform.offsetMin.x >= 60f, $"skin tile {tile.SkinID}'s name runs under its picture");
        }
    }

    [Fact]
    public void TheSkillPickerShowsEachSkillsOwnIconBesideItsName()
    {
        var (driver, lobby) = OpenLobby();
        driver.Click("Slot0/Skill_0");
        // The click only opens the picker for slot 0; nothing is chosen yet, so the rows are still
        // there to be read.
        Assert.Equal(0, lobby.SkillSlotPicking);

        var rows = Engine.Object.FindObjectsOfType<Button>().Where(b => b.name.StartsWith("SkillPick_", StringComparison.Ordinal)).ToList();
        Assert.True(rows.Count >= 2, "the picker offers fewer than two skills");
        var shown = new List<Sprite>();
        foreach (var row in rows)
        {
            var icon = row.transform.Find("Icon")!.GetComponent<Image>()!;
            // The row's name carries the skill: "SkillPick_SHIELD" without its prefix is "SHIELD",
            // whose icon id is "skill:SHIELD".
            var expected = Icons.Get(Icons.Skill(row.name["SkillPick_".Length..]));
            Assert.NotNull(expected);
            Assert.Same(expected, icon.sprite);
            Assert.True(icon.enabled, $"{row.name}'s icon is hidden");
            shown.Add(icon.sprite!);
        }
        // No two rows may show the same sprite, so a single fallback icon used for several skills
        // would fail here.
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void TheHeroPickerShowsEveryHerosPictureGreyedWhileTheHeroCannotBePlayed()
    {
        var (driver, _) = OpenLobby();
        driver.Click("Hero");
        driver.Frames(2);

        var cards = Engine.Object.FindObjectsOfType<FBHeroCardView>().ToList();
        Assert.True(cards.Count >= 2, "the picker offers fewer than two heroes");
        Assert.Contains(cards, c => c.IsUnlock);
        // Both kinds of card must be present, so that each side of the grey check below is really
        // tried.
        Assert.Contains(cards, c => !c.IsUnlock);
        foreach (var card in cards)
        {
            Assert.True(card.Picture is not null, $"{card.Hero}'s card shows no picture");
            // A hero's card shows the skin whose id is the hero's number times 100, so hero 2
            // would show skin 200.
            Assert.Same(Portraits.Of(card.Hero, (int)card.Hero * 100, PortraitFraming.Portrait), card.Picture!.sprite);
            Assert.Equal(card.IsUnlock ? 0f : 1f, card.Picture.GetComponent<UIEffect>()!.effectFactor);
        }
    }
}
