namespace Tesvalk.Engine;

/// <summary>How the viewer may control a full-screen movie.</summary>
public enum MovieControlMode
{
    /// <summary>Stop, pause and seek controls.</summary>
    Full = 0,

    /// <summary>Only a way to stop the movie.</summary>
    Minimal = 1,

    /// <summary>No controls; any touch or key ends the movie.</summary>
    CancelOnInput = 2,

    /// <summary>No controls and no way to end it early.</summary>
    Hidden = 3,
}
