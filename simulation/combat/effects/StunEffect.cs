using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A stun: the carrier stops; a hero loses every permission and its cast, another carrier can neither move nor attack.</summary>
public sealed unsafe class StunEffect : HoldingEffect
{
    protected override void SetHeld(Frame f, Hero* hero, bool isHeld) => hero->SetStunEffect(f, isHeld);
}
