using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Client.Battle.Presentation;
using Client.Battle.Presentation.Heroes;

namespace Client.Pictures;

/// <summary>
/// The name a rendered picture is kept under: a hash of the model's whole description, the skin, the framing and the
/// studio's set-up, so a changed model (or camera) renders afresh and an unchanged one is read back from the disk.
/// </summary>
public static class PortraitKey
{
    /// <summary>Raised whenever the studio's camera, light or sizes change, so old pictures are not reused.</summary>
    public const int StudioVersion = 1;

    public static string Of(HeroModelDescription description, int skinId, PortraitFraming framing)
    {
        var held = KeysBy.GetValue(description, static d => new Held(JsonSerializer.Serialize(d, PresentationJsonContext.Default.HeroModelDescription)));
        return held.Keys.GetOrAdd((skinId, framing), static (at, h) => Made(h.Description, h.Text, at.SkinId, at.Framing), (Text: held.Text, Description: description));
    }

    // PERF: every picture a menu shows asks for its key, and each key wrote out and hashed the whole model. A model is
    // read once from the content and never changed after (games in one process share it), so its text and keys are
    // kept with it.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<HeroModelDescription, Held> KeysBy = [];

    private sealed class Held(string text)
    {
        public string Text { get; } = text;
        public System.Collections.Concurrent.ConcurrentDictionary<(int SkinId, PortraitFraming Framing), string> Keys { get; } = new();
    }

    private static string Made(HeroModelDescription description, string described, int skinId, PortraitFraming framing)
    {
        var text = described + "|" + skinId + "|" + framing + "|" + StudioVersion;
        return description.heroType + "_" + skinId + "_" + framing + "_" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);
    }
}
