namespace Lockstep;

/// <summary>
/// The command set of a match, in registration order. A command travels as its index in the set (16 bits)
/// followed by its body; a command outside the set cannot be sent or decoded.
/// </summary>
public sealed class CommandRegistry
{
    /// <summary>Largest encoded command (index and body), in bytes.</summary>
    public const int MaxCommandSize = 1024;

    readonly List<(Type Type, Func<DeterministicCommand> Create)> _entries = new();

    public int Count => _entries.Count;

    public CommandRegistry Register<T>() where T : DeterministicCommand, new()
    {
        if (IndexOf(typeof(T)) >= 0) throw new InvalidOperationException($"{typeof(T).Name} is already registered");
        if (_entries.Count >= ushort.MaxValue) throw new InvalidOperationException("too many command types");
        _entries.Add((typeof(T), static () => new T()));
        return this;
    }

    public bool IsRegistered(Type type) => IndexOf(type) >= 0;

    public Type TypeAt(int index) => _entries[index].Type;

    int IndexOf(Type type)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Type == type) return i;
        return -1;
    }

    /// <summary>The command's bytes: index, then body. Fails for a command outside the set or larger than <see cref="MaxCommandSize"/>.</summary>
    public byte[] Encode(DeterministicCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        int index = IndexOf(command.GetType());
        if (index < 0) throw new InvalidOperationException($"command {command.GetType().Name} is not registered for this match");
        var stream = new BitStream(MaxCommandSize);
        stream.WriteUShort((ushort)index);
        command.Serialize(stream);
        return stream.ToArray();
    }

    /// <summary>A fresh command from its bytes; an unknown index or short bytes are an error.</summary>
    public DeterministicCommand Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var stream = new BitStream(data);
        int index = stream.ReadUShort();
        if (index >= _entries.Count) throw new InvalidDataException($"command index {index} is not in this match's command set");
        DeterministicCommand command = _entries[index].Create();
        command.Serialize(stream);
        return command;
    }
}
