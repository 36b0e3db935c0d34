namespace Client.Battle.Flow.Start;

/// <summary>The end of a battle on screen (the camera closing in before the result), which the battle end provides.</summary>
public interface IEffectEndGame
{
    /// <summary>Starts the end's effect and its way to the result; a second call changes nothing.</summary>
    void ShowEffectResultBattle();
}
