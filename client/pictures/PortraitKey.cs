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
        var text = JsonSerializer.Serialize(description, PresentationJsonContext.Default.HeroModelDescription) + "|" + skinId + "|" + framing + "|" + StudioVersion;
        return description.heroType + "_" + skinId + "_" + framing + "_" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);
    }
}
