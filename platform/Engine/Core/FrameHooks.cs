namespace Engine;

/// <summary>Which per-frame callbacks a behaviour type really implements; the loop calls only those.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    OnGUI = 8,
}
