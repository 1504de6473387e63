using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.Tests.Tweens;

/// <summary>Tweens through a real engine's frame loop; every process-wide tween setting is put back after the test.</summary>
public abstract class TweenEngineTest : EngineTest
{
    private readonly Action<Exception>? m_SavedHandler = TweenRunner.ExceptionHandler;

    protected TweenEngineTest() => TweenRunner.KillAll();

    protected IEnumerable<string> Warnings => LogTexts(LogType.Warning);

    public override void Dispose()
    {
        TweenRunner.KillAll();
        TweenFactory.ResetDefaults();
        TweenRunner.LogBehaviour = LogBehaviour.Default;
        TweenRunner.SetCapacity(200);
        TweenRunner.ExceptionHandler = m_SavedHandler;
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
