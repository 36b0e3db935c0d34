/*
 * Keeps parameters in nested scopes: PushParameters opens an empty map, the keyed methods work on
 * it, and PopParameters discards it and uncovers the previous one.
 */
namespace Client.Foundation.Core;

/// <summary>A stack of parameter maps; every lookup acts on the top map.</summary>
public sealed class ConcreteSignalParameters : ISignalParameters
{
    private readonly Stack<Dictionary<string, object>> parameterStack = new();

    /// <summary>
    /// Needs a pushed map, since Peek throws on an empty stack; an existing key is overwritten.
    /// </summary>
    public void AddParameter(string key, object value) => parameterStack.Peek()[key] = value;

    public object GetParameter(string key) => parameterStack.Peek()[key];

    public bool HasParameter(string key) => parameterStack.Peek().ContainsKey(key);

    public void PushParameters() => parameterStack.Push([]);

    public void PopParameters() => parameterStack.Pop();

    public bool HasParameters() => parameterStack.Count > 0;
}
