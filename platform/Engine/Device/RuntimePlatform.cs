namespace Engine;

/// <summary>What the app runs on; this build is always the Linux desktop.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
