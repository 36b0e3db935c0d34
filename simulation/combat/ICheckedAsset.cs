namespace Simulation.Combat;

/// <summary>An asset whose authored values are checked when content loads, so a bad number fails there, not mid-match.</summary>
public interface ICheckedAsset
{
    /// <summary>What the rules cannot play with, named by field; an empty text when the asset is sound.</summary>
    string Problems();
}
