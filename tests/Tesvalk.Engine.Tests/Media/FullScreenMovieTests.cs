/*
 * Checks how a full-screen movie request is handed to the platform's player delegate, or refused
 * when none is set. The delegate sits in a static member, so a test that installs one relies on
 * Dispose to remove it. Refusals come in two forms: a missing player returns false and logs, while
 * an invalid mode throws.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Media;

public sealed class FullScreenMovieTests : EngineTest
{
    public override void Dispose()
    {
        // Being static, the player would outlive this test and answer calls in later ones.
        FullScreenMovie.Player = null;
        base.Dispose();
    }

    [Fact]
    public void Without_a_player_the_movie_is_refused_with_one_information_line()
    {
        bool started = FullScreenMovie.PlayFullScreenMovie("intro.mp4", Color.black, MovieControlMode.CancelOnInput, MovieScalingMode.AspectFit);

        Assert.False(started);
        Assert.Equal(["Full-screen movies are not supported on this platform: intro.mp4"], Logs.Select(l => $"{l.Text}"));
        Assert.Equal(LogType.Log, Assert.Single(Logs).Type);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_platform_player_gets_the_request_and_its_answer_is_the_result(bool answer)
    {
        var calls = new List<string>();
        FullScreenMovie.Player = (path, bg, control, scaling) =>
        {
            // Recording the arguments as text lets one comparison prove both that the player was
            // called once and that nothing was altered on the way.
            calls.Add($"{path} {bg.r} {bg.g} {bg.b} {bg.a} {control} {scaling}");
            return answer;
        };

        bool started = FullScreenMovie.PlayFullScreenMovie("a/b.mp4", new Color(1f, 0.5f, 0f, 0.25f), MovieControlMode.Hidden, MovieScalingMode.Fill);

        Assert.Equal(answer, started);
        Assert.Equal(["a/b.mp4 1 0.5 0 0.25 Hidden Fill"], calls);
        Assert.Empty(Logs);
    }

    /// <summary>
    /// C# lets integers outside an enumeration be cast to it, so the method has to check the range
    /// itself. No player is set here, yet nothing is logged, so the check comes before the
    /// missing-player message.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "controlMode")]
    [InlineData(-1, 0, "controlMode")]
    [InlineData(0, 4, "scalingMode")]
    public void A_mode_outside_its_enumeration_is_refused(int control, int scaling, string parameter)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() =>
            FullScreenMovie.PlayFullScreenMovie("x.mp4", Color.black, (MovieControlMode)control, (MovieScalingMode)scaling));
        Assert.Equal(parameter, e.ParamName);
        Assert.Empty(Logs);
    }
}
