/*
 * Checks how a frame's duration becomes game time, unscaled time and fixed steps. Tests set the
 * static Time values, step the engine and read the clocks or the count kept by a FixedCounter
 * component. They also check that invalid settings are refused and leave the earlier value in
 * place.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Runtime;

public sealed class TimeTests : EngineTest
{
    private sealed class FixedCounter : ScriptBehaviour
    {
        public int Count;
        /// <summary>
        /// Read inside FixedUpdate, where Time.deltaTime must give the fixed step and not the
        /// frame's duration.
        /// </summary>
        public float SeenDelta;
        protected override void FixedUpdate()
        {
            Count++;
            SeenDelta = Time.deltaTime;
        }
    }

    /// <summary>
    /// Five frames of 0.1 s make 0.5 s unscaled, and at scale 2 they make 1 s of game time.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(2f, 1f, 0.5f)]
    public void Game_time_follows_the_time_scale_and_unscaled_time_does_not(float scale, float expectedTime, float expectedUnscaled)
    {
        Time.timeScale = scale;
        Engine.Step(0.1f, 5);
        Assert.Equal(expectedTime, Time.time, 4);
        Assert.Equal(expectedUnscaled, Time.unscaledTime, 4);
        Assert.Equal(5, Time.frameCount);
    }

    /// <summary>
    /// The steps are frames times dt divided by the fixed step: 10 frames of 0.05 s make 0.5 s, or
    /// 25 steps of 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, 10, 10)]
    [InlineData(0.05f, 0.02f, 10, 25)]
    [InlineData(0.01f, 0.02f, 10, 5)]
    public void Fixed_steps_follow_game_time(float dt, float fixedStep, int frames, int expectedSteps)
    {
        Time.fixedDeltaTime = fixedStep;
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Engine.Step(dt); // the first frame starts the script
        counter.Count = 0;
        Engine.Step(dt, frames);
        Assert.Equal(expectedSteps, counter.Count);
        Assert.Equal(fixedStep, counter.SeenDelta);
    }

    [Fact]
    public void No_fixed_steps_while_time_stands_still()
    {
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Step();
        // Drops whatever the starting frame counted, so only frames at time scale 0 are measured.
        counter.Count = 0;
        Time.timeScale = 0;
        Step(30);
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void A_long_stall_is_capped_by_the_maximum_frame_time()
    {
        Engine.Step(10f);
        // Game time advances by the cap alone, while the unscaled delta keeps the full 10 s.
        Assert.Equal(Time.maximumDeltaTime, Time.time, 4);
        Assert.Equal(10f, Time.unscaledDeltaTime);
    }

    /// <summary>
    /// Each row asks for far more game time than a frame may add; the first wants 100 / 60, about
    /// 1.67 s per frame.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.02f, 1f / 60f)]
    [InlineData(100f, 0.0001f, 1f / 60f)]
    [InlineData(1e6f, 0.02f, 1f / 60f)]
    [InlineData(5f, 0.02f, 10f)] // a stall at a raised time scale
    public void Fixed_steps_catch_up_at_most_the_maximum_frame_time_of_game_time(float scale, float fixedStep, float dt)
    {
        Time.fixedDeltaTime = fixedStep;
        var counter = new SceneObject("f").AddComponent<FixedCounter>();
        Engine.Step(Dt);
        counter.Count = 0;
        Time.timeScale = scale;
        Engine.Step(dt, 3);
        // Three frames, each adding at most the maximum frame time, bound the number of steps. The
        // extra one allows for time left over from the first frame, and the range of three below
        // absorbs rounding.
        int mostSteps = (int)MathF.Ceiling(3 * Time.maximumDeltaTime / fixedStep) + 1;
        Assert.InRange(counter.Count, mostSteps - 3, mostSteps);
    }

    [Theory]
    [InlineData(1e-9f)]
    [InlineData(0.00005f)]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_fixed_step_too_small_to_keep_up_with_or_not_a_duration_is_refused(float fixedStep)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Time.fixedDeltaTime = fixedStep);
        Assert.StartsWith("fixed step must be a finite number of at least 0.0001 seconds", e.Message);
        // The refused value must not be stored, so the setting a test starts with is still there.
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void Negative_time_scale_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1);

    /// <summary>
    /// NaN needs its own case because every ordering comparison with it is false, so a plain test
    /// for negative values would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)] // would feed the fixed steps an endless amount of time
    public void A_time_scale_that_is_not_a_number_of_times_is_refused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = scale);
        Assert.Equal(1f, Time.timeScale);
    }
}
