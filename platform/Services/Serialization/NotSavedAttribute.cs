namespace Services.Serialization;

/// <summary>Keeps a field of a saved class out of its save file (run-time state, listeners).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute
{
}
