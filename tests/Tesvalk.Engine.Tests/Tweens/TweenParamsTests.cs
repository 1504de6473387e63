/*
 * Checks that one TweenParams object can carry settings and callbacks to several tweens through
 * SetAs, and that it hands on just what was set on it. Each test fills the shared object first,
 * applies it to tweens over local floats, then steps time or reads the tweens' properties.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenParamsTests : TweenFixture
{
    [Fact]
    public void Parameters_give_every_tween_the_same_settings_and_callbacks()
    {
        int completed = 0;
        var shared = new TweenParams().SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetDelay(0.5f).SetId("pulse")
            .OnComplete(() => completed++);
        float a = 0f, b = 0f;
        TweenFactory.To(() => a, v => a = v, 10f, 1f).SetAs(shared);
        TweenFactory.To(() => b, v => b = v, 20f, 1f).SetAs(shared);
        Step(0.5f);
        Step(1.5f);
        // The first step is used up by the 0.5 s delay; the next 1.5 s is one loop out and half
        // the way back, so the values stand at half of 10 and 20.
        Assert.Equal((5f, 10f), (a, b));
        Step(0.5f);
        Assert.Equal((0f, 0f), (a, b));
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Only_what_was_set_is_applied_and_clear_forgets_it()
    {
        var shared = new TweenParams().SetAutoKill(false).SetUpdate(UpdateType.Late, ignoreTimeScale: true).SetRelative();
        float value = 1f;
        // The ease is set before SetAs and must survive it, because the shared parameters hold no
        // ease.
        var tween = TweenFactory.To(() => value, v => value = v, 2f, 1f).SetEase(Ease.InQuad).SetAs(shared);
        Assert.Equal((Ease.InQuad, UpdateType.Late, true, true), (tween.Ease, tween.UpdateType, tween.IgnoreTimeScale, tween.IsRelative));
        var plain = TweenFactory.To(() => value, v => value = v, 2f, 1f).SetAs(shared.Clear());
        Assert.Equal((UpdateType.Normal, false), (plain.UpdateType, plain.IsRelative));
    }
}
