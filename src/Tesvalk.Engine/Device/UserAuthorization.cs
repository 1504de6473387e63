namespace Tesvalk.Engine;

/// <summary>What an application asks its user to allow.</summary>
[Flags]
public enum UserAuthorization
{
    WebCam = 1,
    Microphone = 2,
}
