using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Hub;

/// <summary>The start and step of one item kind's new-item rate.</summary>
public sealed class StartStepByTypeConfig
{
    public TypeItemInGame typeItem;
    public float start;
    public float step;
}
