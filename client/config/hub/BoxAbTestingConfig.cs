namespace Client.Config.Hub;

/// <summary>The box-rate variant and the new-card thresholds of the battle box roll.</summary>
public sealed class BoxAbTestingConfig
{
    public int boxRateConfig = 2;
    public int threshHoldHero = 4;
    public int threshHoldSkill = 8;
}
