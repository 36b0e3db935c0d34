using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The battle's move stick: beyond its dead zone it writes the hero's move direction every frame; inside it the last
/// direction stays until the finger lifts, which clears it (also while the stick is inactive).
/// </summary>
public sealed class JoystickMove : JoystickBase
{
    public JoystickMoveContoller? controller;
    public LocalHeroMove? player;

    public void Initiate(JoystickMoveContoller owner, LocalHeroMove hero)
    {
        controller = owner;
        player = hero;
    }

    public override void Release()
    {
        base.Release();
        player?.SetScreenDirection(Vector2.zero);
    }

    protected override void Update()
    {
        if (isDragging && player is not null)
            player.SetScreenDirection(inputVector);
    }
}
