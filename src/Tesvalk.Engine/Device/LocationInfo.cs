namespace Tesvalk.Engine;

/// <summary>One location fix: degrees, metres, and the time of the fix in seconds since 1970.</summary>
public readonly record struct LocationInfo(float latitude, float longitude, float altitude, float horizontalAccuracy, float verticalAccuracy, double timestamp);
