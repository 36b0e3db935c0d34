namespace Client.Battle.Flow.Start;

/// <summary>The per-match play settings: the match clock the score board shows and whether it drives it.</summary>
public sealed class GamePlaySetting
{
    public float timer;
    public float timeMode = 180f;
    public float MIN_TIME_TO_SHOW_FLY_OBJ = 3f;
    public bool hasFisrtBlood;
    public bool NeedUpdateTimer = true;

    public float Timer
    {
        get => timer;
        set => timer = value;
    }

    public float GameTime => timeMode - timer;

    public void Initiate(bool isTutorial, bool resumed = false)
    {
        hasFisrtBlood = resumed;
        NeedUpdateTimer = !isTutorial;
    }
}
