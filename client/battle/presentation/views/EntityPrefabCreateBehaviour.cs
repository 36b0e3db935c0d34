namespace Client.Battle.Presentation.Views;

/// <summary>From which frame views of a template are made: the predicted one (at once) or the verified one.</summary>
public enum EntityPrefabCreateBehaviour
{
    NonVerified = 0,
    Verified = 1,
}
