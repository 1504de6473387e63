/*
 * Runs the sample game with a start script that loads the board scene, then looks for the music
 * hand-over in the mixed WAVE file. Real music has no known sample values, so the test compares
 * peak levels in three time windows: before, at and after the middle of the fade.
 */
using Tesvalk.Desktop.Commands;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Audio;

public sealed class SampleGameSoundTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tesvalk-sound-");

    public void Dispose() => _temp.Delete(recursive: true);

    [Fact]
    public void The_title_music_cross_fades_into_the_board_music_across_the_scene_change()
    {
        string eval = Path.Combine(_temp.FullName, "start.lua");
        File.WriteAllText(eval, "CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Board', '')");
        string wav = Path.Combine(_temp.FullName, "mix.wav");
        var (code, output, err) = GameFolder.Tesvalk("run", "--game", PlayCommand.FindSampleGame()!, "--data", Path.Combine(_temp.FullName, "data"),
            "--frames", "100", "--eval", eval, "--audio-out", wav);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("[Exception]", output);

        var clip = AudioClip.Load(wav);
        var data = new float[clip.samples * 2];
        clip.GetData(data, 0);
        // The loudest sample of each 10 ms.
        float Peak(double at) => Enumerable.Range((int)(at * 48000), 480).Max(f => Math.Abs(data[2 * f]));
        // Start times 10 ms apart, matching the 480 samples that Peak scans, so a window is
        // covered without gaps.
        double[] Times(double from, double to) => Enumerable.Range(0, (int)((to - from) * 100)).Select(i => from + i / 100.0).ToArray();

        // The title's music goes on, fading, after its scene is gone; it would stop at once with it.
        Assert.True(Times(0.2, 0.3).Max(Peak) > 0.05, "the title music stopped with its scene");
        // The cross-fade's midpoint, then the board's music.
        Assert.True(Times(0.4, 0.8).Min(Peak) < 0.05, "no quiet midpoint between the two musics");
        // The window ends at 1.6 s, sample 76800, inside the 80000 samples that 100 frames
        // produce.
        Assert.True(Times(1.3, 1.6).Max(Peak) > 0.1, "the board music is not heard");
    }
}
