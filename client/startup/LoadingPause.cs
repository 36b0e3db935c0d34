namespace Client.Startup;

/// <summary>A sequence no operation starts: three default steps.</summary>
public sealed class LoadingPause : Loading
{
    public LoadingPause(LoadingScene controller) : base(controller) => countStep = 3;
}
