/*
 * Plays tweens on an image and a bare scene object through the engine's frame loop and checks the
 * values they leave behind. A test sets a starting state, starts its tweens, steps whole frames of
 * 0.1 s and compares colour, scale, position or facing. The base class stops leftover tweens
 * before and after a test, which lets the last one count playing tweens from zero.
 */
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class GraphicTweenTests : UITest
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Three frames are 0.3 s; less the 0.1 s delay, 0.2 s of 0.4 s has run, so progress is 0.5,
    /// which InQuad squares to 0.25 and OutQuad turns into 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 3, 0.5f)]
    [InlineData(Ease.Linear, 5, 1f)]
    [InlineData(Ease.InQuad, 3, 0.25f)]
    [InlineData(Ease.OutQuad, 3, 0.75f)]
    public void Alpha_tween_advances_with_the_frame_loop_after_its_delay(Ease ease, int frames, float expected)
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        image.color = new Color(1f, 1f, 1f, 0f);
        image.TweenAlpha(1f, 0.4f).SetDelay(0.1f).SetEase(ease);
        Engine.Step(Frame, frames);
        Assert.Equal(expected, image.color.a, 3);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_then_complete_once()
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        image.color = Color.black;
        int completed = 0;
        image.TweenColor(Color.white, 0.2f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        Engine.Step(Frame, 2);
        Assert.Equal(1f, image.color.r, 3);
        Engine.Step(Frame);
        Assert.Equal(0.5f, image.color.r, 3);
        // Six frames in total run past the two 0.2 s loops, so a callback repeated after the end
        // would show in the count.
        Engine.Step(Frame, 3);
        Assert.Equal(0f, image.color.r, 3);
        Assert.Equal(1, completed);
        Step();
        Assert.Equal(new Color32(0, 0, 0, 255), Renderer.lastFrame[0].vertices[0].color);
    }

    [Fact]
    public void Blendable_colour_tweens_on_one_graphic_add_up()
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        image.color = new Color(0f, 0f, 0f, 1f);
        image.TweenBlendableColor(new Color(0.5f, 0f, 0f, 1f), 0.2f).SetEase(Ease.Linear);
        image.TweenBlendableColor(new Color(0f, 0.25f, 0f, 1f), 0.2f).SetEase(Ease.Linear);
        Engine.Step(Frame, 3);
        Assert.Equal(0.5f, image.color.r, 3);
        Assert.Equal(0.25f, image.color.g, 3);
    }

    [Fact]
    public void Position_scale_and_look_at_tweens_reach_their_ends_and_die_with_their_object()
    {
        var image = Add<Image>("I", Vector2.zero, new Vector2(10f, 10f));
        image.transform.TweenScale(2f, 0.2f);
        image.rectTransform!.TweenAnchoredPosition(new Vector2(100f, 0f), 0.2f);
        var turner = new SceneObject("Turner");
        turner.transform.TweenLookAt(new Vector3(10f, 0f, 0f), 0.2f);
        Engine.Step(Frame, 3);
        Assert.Equal(new Vector3(2f, 2f, 2f), image.transform.localScale);
        Assert.Equal(new Vector2(100f, 0f), image.rectTransform!.anchoredPosition);
        Assert.True(Vector3.right == turner.transform.forward, $"forward is {turner.transform.forward}");
        // One second cannot run out in the two frames below, so a count of zero must come from
        // destroying the object.
        image.TweenAlpha(0f, 1f);
        EngineObject.Destroy(image.sceneObject);
        Engine.Step(Frame, 2);
        Assert.Equal(0, TweenRunner.PlayingCount);
    }
}
