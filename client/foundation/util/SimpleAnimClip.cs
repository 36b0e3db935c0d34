using Engine;

namespace Client.Foundation.Util;

/// <summary>A clip for the simple clip player: its name, length in seconds, looping and the pose it sets at a time.</summary>
public sealed record SimpleAnimClip(string name, float length, bool loop, Action<Transform, float> pose);
