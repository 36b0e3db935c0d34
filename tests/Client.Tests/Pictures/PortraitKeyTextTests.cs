using System.Text.Json;
using Client.Battle.Presentation.Heroes;
using Client.Pictures;

namespace Client.Tests.Pictures;

/// <summary>A portrait's name is the hash of the model text the reflection writer made, written now by code made at build time.</summary>
public sealed class PortraitKeyTextTests
{
    private static string Shipped(string file) => Path.Combine(AppContext.BaseDirectory, "content", "heroes", file);

    private static string Text<T>(T value) => JsonSerializer.Serialize(value, new JsonSerializerOptions());

    [Fact]
    public void APortraitsNameHashesTheModelTextReflectionWrote()
    {
        foreach (var model in HeroModelCatalog.ReadModels(Shipped("models.json")).Values)
        {
            var text = Text(model) + "|0|" + PortraitFraming.Card + "|" + PortraitKey.StudioVersion;
            var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)), 0, 12);

            Assert.Equal(model.heroType + "_0_" + PortraitFraming.Card + "_" + hash, PortraitKey.Of(model, 0, PortraitFraming.Card));
        }
    }
}
