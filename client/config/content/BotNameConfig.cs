using Engine;

namespace Client.Config.Content;

/// <summary>The parts bot names are made of: an adjective followed directly by a noun.</summary>
public sealed class BotNameConfig
{
    public List<string> Adjectives = [];
    public List<string> Nouns = [];

    /// <exception cref="ArgumentOutOfRangeException">Either list is empty.</exception>
    public string GetRandomBotName()
    {
        var adjective = Adjectives[EngineRandom.Range(0, Adjectives.Count)];
        var noun = Nouns[EngineRandom.Range(0, Nouns.Count)];
        return adjective + noun;
    }
}
