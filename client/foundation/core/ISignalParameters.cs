/*
 * Stores untyped values by key; readers cast what they get back.
 */
namespace Client.Foundation.Core;

public interface ISignalParameters
{
    void AddParameter(string key, object value);

    object GetParameter(string key);

    bool HasParameter(string key);
}
