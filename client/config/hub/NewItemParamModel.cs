
namespace Client.Config.Hub;

/// <summary>The new-item rates of the ad box, one start and step per item kind.</summary>
public sealed class NewItemParamModel
{
    public StartStepByTypeConfig[]? configs;
}
