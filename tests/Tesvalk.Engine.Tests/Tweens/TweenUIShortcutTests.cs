/*
 * Checks tweens on UI components: a graphic's colour fade, text written letter by letter, and size
 * changes that reach the drawn vertices. Each test adds a component to the fixture's canvas,
 * starts the tween and steps the engine. Tween settings are static, so Dispose clears them after
 * each test.
 */
using Tesvalk.Engine.Tests.UI;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenUIShortcutTests : UITest
{
    public override void Dispose()
    {
        // Live tweens and changed defaults would outlast this test, so both are cleared before the
        // base class takes down its own state.
        TweenRunner.KillAll();
        TweenFactory.ResetDefaults();
        base.Dispose();
    }

    [Fact]
    public void A_controls_own_colour_transition_plays_whatever_the_script_defaults()
    {
        // These defaults would leave a script's tween standing still under Engine.Step, but the
        // fade must finish its 0.2 s all the same.
        TweenFactory.DefaultAutoPlay = AutoPlay.None;
        TweenFactory.DefaultUpdateType = UpdateType.Manual;
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        image.CrossFadeColor(Color.black, 0.2f, ignoreTimeScale: true, useAlpha: true);
        Engine.Step(0.1f, 3);
        Assert.Equal(Color.black, image.tintColor);
    }

    [Fact]
    public void A_typewriter_replaces_the_old_text_letter_by_letter()
    {
        var text = Add<Text>("T", Vector2.zero, new Vector2(100f, 20f));
        text.text = "abcdefgh";
        var seen = new List<string>();
        text.TweenText("Hello", 1f);
        for (int i = 0; i < 5; i++) { Engine.Step(0.2f); seen.Add(text.text); }
        // Each 0.2 s step brings one of the five letters. The longer old text shows behind them
        // until the last step, which drops its remaining tail.
        Assert.Equal(["Hbcdefgh", "Hecdefgh", "Heldefgh", "Hellefgh", "Hello"], seen);
    }

    [Fact]
    public void A_scrambled_typewriter_shows_random_characters_of_its_set_for_what_is_still_to_come()
    {
        var text = Add<Text>("T", Vector2.zero, new Vector2(100f, 20f));
        text.TweenText("Score 12", 1f, ScrambleMode.Custom, "#");
        Engine.Step(0.25f);
        // A quarter of eight characters is two. A set of one character makes the random part
        // predictable, and the space is scrambled too.
        Assert.Equal("Sc######", text.text);
        Engine.Step(0.25f, 3);
        Assert.Equal("Score 12", text.text);
    }

    [Fact]
    public void Size_delta_tweens_snap_to_whole_units_and_redraw()
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        var rt = (RectTransform)image.transform;
        rt.TweenSizeDelta(new Vector2(20f, 13f), 1f, snapping: true).SetEase(Ease.Linear);
        Engine.Step(0.2f);
        // At 0.2 s the height is 10.6, which snaps to 11.
        Assert.Equal(new Vector2(12f, 11f), rt.sizeDelta);
        Engine.Step(0.2f, 4);
        Step();
        Assert.Equal(new Vector2(20f, 13f), rt.sizeDelta);
        var quad = Renderer.lastFrame[0].vertices;
        Assert.Equal(20f, quad.Max(v => v.position.x) - quad.Min(v => v.position.x), 2);
    }
}
