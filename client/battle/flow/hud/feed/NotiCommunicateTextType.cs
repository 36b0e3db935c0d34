using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;

namespace Client.Battle.Flow.Hud.Feed;

/// <summary>The feed's text of one ping kind: its key in the battle sheet.</summary>
public readonly record struct NotiCommunicateTextType(ELXo type, PingType pingType);
