using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>A freeze: the carrier stops; a hero loses every permission and its cast, another carrier can neither move nor attack.</summary>
public sealed unsafe class FreezeEffect : HoldingEffect
{
    protected override void SetHeld(Frame f, Hero* hero, bool isHeld) => hero->SetFrezzeEffect(f, isHeld);
}
