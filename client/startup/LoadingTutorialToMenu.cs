namespace Client.Startup;

/// <summary>A sequence no operation starts; the tutorial-to-menu road is a routine of the loading screen.</summary>
public sealed class LoadingTutorialToMenu : Loading
{
    public LoadingTutorialToMenu(LoadingScene controller) : base(controller)
    {
    }

    public override string GetNameLoading() => "LoadingTutorialToMenu";
}
