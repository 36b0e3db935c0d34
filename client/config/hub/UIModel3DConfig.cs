namespace Client.Config.Hub;

/// <summary>The menu's 3D hero models by hero.</summary>
public sealed class UIModel3DConfig
{
    public HeroModelConfig[] arrayHeroConfig = [];
}
