namespace Client.Pictures;

/// <summary>How a hero's picture is framed: the head and shoulders of a portrait, or the whole figure of a card.</summary>
public enum PortraitFraming
{
    Portrait,
    Card,
}
