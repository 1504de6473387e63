using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.Tests.Tweens;

/// <summary>Leaves the process-wide runner empty and the default ease as found.</summary>
public abstract class TweenFixture : IDisposable
{
    private readonly Ease m_SavedEase = TweenFactory.DefaultEase;
    private readonly Action<Exception>? m_SavedHandler = TweenRunner.ExceptionHandler;

    protected TweenFixture() => TweenRunner.KillAll();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds.</summary>
    protected static void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) TweenRunner.Update(dt, dt);
    }

    public void Dispose()
    {
        TweenRunner.KillAll();
        TweenFactory.DefaultEase = m_SavedEase;
        TweenRunner.ExceptionHandler = m_SavedHandler;
        GC.SuppressFinalize(this);
    }
}
