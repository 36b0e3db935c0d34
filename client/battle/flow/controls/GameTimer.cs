using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// A plain match clock with score, kill and death lines: it starts at "00 : 00" with its game-over mark hidden and
/// keeps the local hero's entity root once the hero is known. The battle's own clock is the score board's.
/// </summary>
public sealed class GameTimer : MonoBehaviour
{
    public const string StartText = "00 : 00";

    public Text? timer;
    public Text? txtScore;
    public Text? txtKill;
    public Text? txtDeath;
    public GameObject? gameOver;
    public Transform? entityPrefabRoot;

    protected override void Start()
    {
        if (gameOver)
            gameOver!.SetActive(false);
        if (timer)
            timer!.text = StartText;
    }

    public void OnLocalPlayerInstantiated(Client.Battle.Presentation.Views.PlayerEntity view) => entityPrefabRoot = view.transform;
}
