namespace LostEmperor.Engine.Platform;

/// <summary>The runtime platform the game believes it runs on; the desktop host can report Android to play the phone behaviour.</summary>
public enum PlatformId
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    Headless,
}
