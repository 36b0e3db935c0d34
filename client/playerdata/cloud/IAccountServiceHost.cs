using Client.PlayerData.Accounts;
namespace Client.PlayerData.Cloud;

/// <summary>What the account service client asks of the managers around it: the player, the cloud sign-in, notices.</summary>
public interface IAccountServiceHost
{
    /// <summary>The main player's id.</summary>
    string MainPlayerId { get; }

    /// <summary>The main player's name.</summary>
    string MainPlayerName { get; }

    /// <summary>False while the opening tutorial is played.</summary>
    bool IsPlayingFakeOrDataLocal { get; }

    /// <summary>The legacy game-server sign-in succeeded (never, in this build).</summary>
    bool IsBackendAuthenSuccess { get; }

    /// <summary>Signs in to the cloud with an e-mail credential and restores that account.</summary>
    void SignIn(UserInfoAuthen userInfo);

    /// <summary>Links the signed-in anonymous cloud user to <paramref name="email"/>.</summary>
    void LinkEmail(string email, Action? done);

    /// <summary>Shows a short notice.</summary>
    void PushNotice(string text);

    /// <summary>Chooses the loading sequence by tutorial step.</summary>
    void ShowTutorial();
}
