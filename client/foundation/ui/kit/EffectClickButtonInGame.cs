using Client.Foundation.Audio;
using Client.Foundation.Core;

namespace Client.Foundation.UI.Kit;

/// <summary>The press effect of battle buttons: its click sound comes from the battle's own sound service.</summary>
public class EffectClickButtonInGame : EffectClickButton
{
    public InGameAudioType inGameAudioType { get; set; } = InGameAudioType.snd_clickButtonIngame;

    protected override void PlayClick() => ClientRoot.Find().PlayInGameSound?.Invoke(inGameAudioType);
}
