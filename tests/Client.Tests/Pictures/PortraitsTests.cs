/*
 * Checks how hero portraits are named, kept and replaced when nothing can be rendered. A key is
 * made from the model's content, the skin and the framing, so each picture has its own and a
 * changed model gets a new one. PictureCache keeps pixels on disk under such a key and gives null
 * for what it can't use. In a headless run Portraits renders nothing, and cards show a bust in the
 * same layout.
 */
using System.Text.Json;
using Client.Battle.Presentation.Heroes;
using Client.Foundation.Atlas;
using Client.Foundation.Util;
using Client.Pictures;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.Pictures;

/// <summary>The heroes' pictures: one per shipped hero and skin, kept on disk by the model's content, and headless runs.</summary>
public sealed class PortraitsTests : FoundationTest
{
    /// <summary>
    /// Reads skins.json directly, so the expected pairs don't come from the code under test. It is
    /// an iterator: the document stays open until the caller has gone through the rows.
    /// </summary>
    private static IEnumerable<(HeroType Hero, int SkinId)> SkinTable()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "skins.json")));
        foreach (var row in doc.RootElement.GetProperty("rows").EnumerateArray())
        {
            var hero = Enum.Parse<HeroType>(row.GetProperty("heroType").GetString()!);
            foreach (var skin in row.GetProperty("arraySkinInfo").EnumerateArray())
                yield return (hero, skin.GetProperty("skinId").GetInt32());
        }
    }

    [Fact]
    public void EveryShippedHeroAndSkinHasAPortraitOfItsOwnModel()
    {
        var table = SkinTable().ToHashSet();
        Assert.Equal(20, table.Select(s => s.Hero).Distinct().Count());
        // Compared as sets, so the order of the rows doesn't matter, but a pair missing on either
        // side fails.
        Assert.Equal(table, Portraits.Shipped().ToHashSet());
        var keys = new HashSet<string>();
        foreach (var (hero, skinId) in table)
        {
            // the skin the picture is made of is that very skin, not a fallback to the default one
            Assert.Equal(skinId, HeroModelCatalog.Of(hero).Skin(skinId).skinId);
            // The set spans heroes, skins and framings together, and Add returns false for a key
            // already in it, so a clash between any two pictures is caught.
            foreach (var framing in Enum.GetValues<PortraitFraming>())
                Assert.True(keys.Add(Portraits.KeyOf(hero, skinId, framing)!), $"{hero} skin {skinId} {framing} shares its picture");
        }
    }

    [Fact]
    public void AChangedModelGetsANewKeySoItsPictureIsRenderedAgain()
    {
        var brannoc = HeroModelCatalog.Of(HeroType.REDEMPTION_0a);
        var key = PortraitKey.Of(brannoc, 0, PortraitFraming.Card);
        // The edit works on the JSON text, so the chosen model must have a scale written as 1.
        // Without one the text would stay the same and the two keys would be equal.
        var text = JsonSerializer.Serialize(brannoc).Replace("\"scale\":1", "\"scale\":1.1", StringComparison.Ordinal);
        var taller = JsonSerializer.Deserialize<HeroModelDescription>(text)!;
        Assert.NotEqual(key, PortraitKey.Of(taller, 0, PortraitFraming.Card));
        // A copy made through JSON is another object with the same content and must keep the key;
        // otherwise pictures would be rendered again for no reason.
        Assert.Equal(key, PortraitKey.Of(JsonSerializer.Deserialize<HeroModelDescription>(JsonSerializer.Serialize(brannoc))!, 0, PortraitFraming.Card));
    }

    [Fact]
    public void TheDiskCacheGivesBackThePixelsItKeptAndTakesABadFileForMissing()
    {
        var cache = new PictureCache(Directory.CreateTempSubdirectory("portraits").FullName);
        var picture = new Texture2D(3, 2);
        // The half transparent pixel makes the comparison cover alpha as well as colour.
        picture.SetPixel(0, 0, new Color(1f, 0f, 0f, 0.5f));
        picture.SetPixel(2, 1, Color.green);
        Assert.True(cache.Write("k", picture));
        Assert.Equal(PictureCache.Bytes(picture).ToArray(), PictureCache.Bytes(cache.Read("k", 3, 2)!).ToArray());
        // A 2 by 3 picture has as many pixels as the 3 by 2 one that was kept, so the cache has to
        // check the sides and not just the amount of data.
        Assert.Null(cache.Read("k", 2, 3));
        // Overwrites the good entry with three bytes, too few for a picture; Read must answer
        // null, as it does for a key never written.
        File.WriteAllBytes(cache.PathOf("k"), [1, 2, 3]);
        Assert.Null(cache.Read("k", 3, 2));
        Assert.Null(cache.Read("absent", 3, 2));
    }

    [Fact]
    public void HeadlessNothingRendersAndEveryCardKeepsItsLayoutWithTheBust()
    {
        var data = Directory.CreateTempSubdirectory("portraits-data").FullName;
        Portraits.Install(data);
        Assert.False(Portraits.Renders);
        Assert.Equal(0, Portraits.Pending);
        var canvas = UiFactory.Canvas();
        var card = PictureLook.HeroCard(canvas.transform, "Card", HeroType.REDEMPTION_0a, 1, Rare.EPIC, new Vector2(120f, 140f), Vector2.zero);
        var portrait = card.Find("Portrait")!.GetComponent<Image>()!;
        Assert.NotNull(portrait.sprite);
        Assert.Equal(new Vector2(120f, 140f), card.sizeDelta);
        Assert.NotNull(card.Find("Glow"));
        Assert.False(Portraits.Has(HeroType.REDEMPTION_0a, 1));
        // Installing and asking for a card must not even create the portraits folder when nothing
        // renders.
        Assert.False(Directory.Exists(Path.Combine(data, "portraits")));
    }
}
