using System.Text.Json.Serialization;
using Client.Battle.Presentation.Heroes;

namespace Client.Battle.Presentation;

/// <summary>
/// The writer, made when the game is built, of a hero model's text that a portrait's name hashes, with the
/// serializer's default settings: built by reflection, every start made it afresh. (The look files themselves are
/// still read by reflection: their init-only members keep their own defaults only that way.)
/// </summary>
[JsonSerializable(typeof(HeroModelDescription))]
internal sealed partial class PresentationJsonContext : JsonSerializerContext;
