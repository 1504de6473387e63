/// <summary>Starts the crash reporter with the debug or the release application identifier of game.json.</summary>
public class BlogManager : SingletonBase<BlogManager>
{
    /// <summary>Initialises the reporter (every call does, again) and turns on its handler of unhandled failures.</summary>
    public void Init(bool isDebug)
    {
        var settings = CrashSettings.Load(Tesvalk.Engine.Application.dataPath);
        CrashReporter.Initialise(isDebug ? settings.DebugAppId : settings.ReleaseAppId, settings);
        CrashReporter.EnableUnhandledFailureHandler();
    }
}
