namespace Lockstep;

/// <summary>
/// What the frames of one session share and the client may set: the asset database and the prediction
/// (culling) area. Predicted frames cull entities outside the area; verified frames never do.
/// </summary>
public sealed class FrameContext
{
    public FrameContext(AssetDB assets) => Assets = assets ?? throw new ArgumentNullException(nameof(assets));

    public AssetDB Assets { get; }

    public bool UsesCullingArea { get; private set; }
    public FPVector3 CullingCenter { get; private set; }
    public FP CullingRadius { get; private set; }

    /// <summary>Sets the prediction area; its X and Z give the ground-plane centre.</summary>
    public void SetPredictionArea(FPVector3 center, FP radius)
    {
        CullingCenter = center;
        CullingRadius = radius;
        UsesCullingArea = true;
    }

    public void ClearPredictionArea()
    {
        UsesCullingArea = false;
        CullingCenter = default;
        CullingRadius = default;
    }
}
