using Client.Foundation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>The battle's one move stick: bound to the local hero's move, on from the start of play, off at its end.</summary>
public sealed class JoystickMoveContoller : MonoSingleton<JoystickMoveContoller>
{
    public JoystickMove? joystickMoveScripts;
    public bool isInit;
    public bool isPlaying;

    public bool IsPlaying => isPlaying;

    protected override void Initialize() => SetActive(false);

    public void Initiate(LocalHeroMove mainPlayer)
    {
        joystickMoveScripts?.Initiate(this, mainPlayer);
        isInit = true;
    }

    public void SetActive(bool isActive)
    {
        isPlaying = isActive;
        joystickMoveScripts?.SetActive(isActive);
    }
}
