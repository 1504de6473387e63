/*
 * Checks SpriteAnimation frame by frame by recording the name of the sprite its image shows. The
 * constructor cuts three sprites, f0 to f2, and hands them to Init; each test then sets rate and
 * looping, starts playback and calls Run, which steps the scene and lists what was shown. The
 * expected strings therefore hold one name per engine frame. The last test covers name lookup in
 * AtlasAsset and uses none of this setup.
 */
using Components;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.UI;

public sealed class SpriteAnimationTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly List<Sprite> _frames;
    private readonly Image _image;
    private readonly SpriteAnimation _anim;

    public SpriteAnimationTests()
    {
        var tex = new Texture2D(30, 10);
        // The frames lie side by side in the 30 by 10 texture, at x = 0, 10 and 20.
        _frames = Enumerable.Range(0, 3).Select(i => Sprite.Create(tex, new Rect(i * 10, 0, 10, 10), new Vector2(0.5f, 0.5f), name: "f" + i)).ToList();
        _image = _ui.Add<Image>("Anim", Vector2.zero, new Vector2(50, 50));
        _anim = _image.sceneObject.AddComponent<SpriteAnimation>();
        _anim.Init(_frames);
    }

    public void Dispose() => _ui.Dispose();

    private string Shown() => _image.sprite?.Name ?? "none";

    // The frame shown after each engine frame, for as many frames as asked.
    private string Run(int frames)
    {
        var shown = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _ui.Step();
            shown.Add(Shown());
        }
        return string.Join(" ", shown);
    }

    [Fact]
    public void At_15_frames_a_second_and_60_engine_frames_the_sprite_changes_every_fifth_frame()
    {
        _anim.isLoop = true;
        _anim.Play();
        // Four frames of 1/60 s only equal the interval of 1/15 s, and a change needs strictly
        // more, so it comes on the fifth.
        Assert.Equal("f0 f0 f0 f0 f1 f1 f1 f1 f1 f2", Run(10));
    }

    [Fact]
    public void A_run_that_does_not_loop_stops_on_its_last_frame()
    {
        _anim.frameRate = 60;
        _anim.Play();
        // At 60 a second one engine frame equals the interval, so the sprite changes on every
        // second frame until f2, where playback ends.
        Assert.Equal("f0 f1 f1 f2 f2 f2 f2", Run(7));
        Assert.False(_anim.isPlaying);
    }

    [Fact]
    public void A_looping_backward_run_from_frame_0_goes_to_the_last_frame_next()
    {
        _anim.frameRate = 30;
        _anim.isLoop = true;
        _anim.PlayReverse();
        // Two frames of 1/60 s are not strictly more than 1/30 s: a change every third frame.
        Assert.Equal("f0 f0 f2 f2 f2 f1", Run(6));
    }

    [Fact]
    public void Pause_and_Resume_continue_from_the_same_frame_in_the_same_direction()
    {
        _anim.frameRate = 30;
        _anim.isLoop = true;
        _anim.PlayReverse();
        // Leaves the run just after its change to f2, so the pause starts at the beginning of an
        // interval.
        Run(3);
        _anim.Pause();
        Assert.Equal("f2 f2 f2", Run(3));
        _anim.Resume();
        // A second Resume must not disturb the run: f2 still lasts two more frames and f1 follows.
        _anim.Resume();
        Assert.Equal("f2 f2 f1", Run(3));
        _anim.Stop();
        // Stop shows the first frame at once, without a step.
        Assert.Equal("f0", Shown());
        Assert.False(_anim.isPlaying);
    }

    [Fact]
    public void Playing_again_after_a_run_ended_starts_from_the_end_it_ran_out_at()
    {
        _anim.frameRate = 60;
        _anim.Play();
        Run(8);
        _anim.PlayReverse();
        // The forward run ended on f2, and PlayReverse goes on from there instead of jumping to
        // another frame.
        Assert.Equal("f2", Shown());
        Assert.Equal("f2 f1", Run(2));
    }

    [Fact]
    public void Without_frames_playback_stays_off()
    {
        // Replaces the three frames given in the constructor with an empty list.
        _anim.Init([]);
        _anim.Play();
        Assert.False(_anim.isPlaying);
    }

    [Fact]
    public void An_atlas_finds_the_first_sprite_of_a_name_exactly()
    {
        var atlas = new SceneObject("Atlas").AddComponent<AtlasAsset>();
        var tex = new Texture2D(4, 4);
        var first = Sprite.Create(tex, new Rect(0, 0, 2, 2), Vector2.zero, name: "star");
        atlas.AddSprite(first);
        // A duplicate name is stored too, hence the count of 2, but lookup returns the sprite
        // added first. Case matters, so "Star" finds nothing.
        atlas.AddSprite(Sprite.Create(tex, new Rect(2, 2, 2, 2), Vector2.zero, name: "star"));
        Assert.Same(first, atlas.GetSpriteByName("star"));
        Assert.Null(atlas.GetSpriteByName("Star"));
        Assert.Equal(2, atlas.Count);
    }
}
