using System.Text.Json.Serialization;
using Client.Battle.Presentation.Heroes;

namespace Client.Battle.Presentation;

/// <summary>
/// The writer, made when the game is built, of a hero model's text that a portrait's name hashes, with the
/// serializer's default settings: built by reflection, every start made it afresh. (The look files themselves are
/// read by <see cref="Client.Config.Hub.DirectTableReader"/>, which sets their init-only members one by one, so those
/// the text leaves out keep their own defaults; code made here would set them all at once.)
/// </summary>
[JsonSerializable(typeof(HeroModelDescription))]
internal sealed partial class PresentationJsonContext : JsonSerializerContext;
