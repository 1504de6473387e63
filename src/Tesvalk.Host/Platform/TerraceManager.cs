using Tesvalk.Engine;

/// <summary>
/// Chooses the platform flavour and makes the bridge on first use. Creating the manager also makes
/// the receiver of native messages, the <see cref="Response"/> component on "ZEZ/Response".
/// Main thread only.
/// </summary>
public class TerraceManager : SingletonBase<TerraceManager>
{
    public enum SDKs
    {
        android = 0,
        ios = 1,
    }

    /// <summary>
    /// The platform name this build runs as, "android" unless the host says otherwise (the desktop's
    /// <c>--platform ios</c>); <see cref="Init"/> reads it, and a new manager starts with it.
    /// </summary>
    public static string BuildPlatform { get; set; } = "android";

    /// <summary>A slot for the receiver that scripts may fill; the host leaves it empty.</summary>
    public Response? TerraceSdkResponse;

    public SDKs sdktype = SDKs.android;

    public BaseTerrace? curTerrace;

    private static TerraceManager? s_lastMade;

    public TerraceManager()
    {
        s_lastMade = this;
        if (TryParse(BuildPlatform, out var sdk, out _)) sdktype = sdk;
        EnsureReceiver();
    }

    /// <summary>Sets <see cref="sdktype"/> from the build's platform name.</summary>
    public void Init()
    {
        Vek.Log.Debug("sdktype ==" + BuildPlatform, "TerraceManager");
        if (TryParse(BuildPlatform, out var sdk, out string? problem)) sdktype = sdk;
        else Vek.Log.Debug(problem!, "TerraceManager");
    }

    /// <summary>The bridge, made on the first read for the flavour <see cref="sdktype"/> names then, and kept.</summary>
    public BaseTerrace CurTerrace
    {
        get
        {
            if (curTerrace is not null) return curTerrace;
            curTerrace = sdktype == SDKs.ios ? new IosTerrace() : new AndTerrace();
            curTerrace.Init();
            return curTerrace;
        }
    }

    /// <summary>
    /// The end of a run: the bridge's callbacks into the run's Lua environment are released and the
    /// manager forgotten, so the environment can be disposed and the next run starts afresh.
    /// </summary>
    internal static void EndRun()
    {
        s_lastMade?.curTerrace?.ReleaseAll();
        s_lastMade = null;
        Destroy();
    }

    private static bool TryParse(string? name, out SDKs sdk, out string? problem)
    {
        // Names only: Enum.TryParse would also take "7" or " ios".
        foreach (var value in Enum.GetValues<SDKs>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                sdk = value;
                problem = null;
                return true;
            }
        }
        sdk = default;
        problem = $"Requested value '{name}' was not found.";
        return false;
    }

    private static void EnsureReceiver()
    {
        try
        {
            Common.AddZEZGameObject("Response", "Response");
        }
        catch (InvalidOperationException e)
        {
            // The bridge still works; only its answers have nowhere to go until a scene with "ZEZ" exists.
            EngineLog.LogError($"TerraceManager: native answers have no receiver: {e.Message}");
        }
    }
}
