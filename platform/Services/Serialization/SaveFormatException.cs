namespace Services.Serialization;

/// <summary>A save file that cannot be read as the expected model: damaged bytes, another root class, an unknown class or a member whose kind changed.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
