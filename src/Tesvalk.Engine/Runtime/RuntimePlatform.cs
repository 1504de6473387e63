namespace Tesvalk.Engine;

/// <summary>The platform the game runs on, as <see cref="Application.platform"/> reports it.</summary>
public enum RuntimePlatform
{
    WindowsPlayer = 2,
    OSXPlayer = 1,
    LinuxPlayer = 13,
    Android = 11,
    IPhonePlayer = 8,
}
