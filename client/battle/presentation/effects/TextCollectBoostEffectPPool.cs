namespace Client.Battle.Presentation.Effects;

/// <summary>The pick-up texts over the local hero: taken waiting, started one by one, each given back when it has risen.</summary>
public sealed class TextCollectBoostEffectPPool : FloatingTextPool;
