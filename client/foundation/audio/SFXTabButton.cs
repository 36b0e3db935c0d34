namespace Client.Foundation.Audio;

/// <summary>The sound of a tab button.</summary>
public sealed class SFXTabButton : SFXPlaySound;
