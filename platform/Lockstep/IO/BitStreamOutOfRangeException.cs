namespace Lockstep;

/// <summary>A read or write would pass the end of the bit stream's fixed buffer.</summary>
public sealed class BitStreamOutOfRangeException : Exception
{
    public BitStreamOutOfRangeException(string message) : base(message)
    {
    }
}
