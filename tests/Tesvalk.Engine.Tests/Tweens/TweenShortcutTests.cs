/*
 * Exercises the tween shortcuts on Transform: punch, shake, jump, path, rotation and speed-based
 * moves. The constructor gives each test a fresh scene object, the test sets its starting pose,
 * starts a shortcut, and moves the engine on with Engine.Step in quarters or smaller parts of the
 * duration. The pose is then compared with values worked out by hand, through Near where a small
 * rounding error is allowed. The start pose has to be set before the engine steps, since the
 * expected values are counted from it.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenShortcutTests : TweenEngineTest
{
    private readonly Transform m_Target;

    public TweenShortcutTests() => m_Target = new SceneObject("target").transform;

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_punch_swings_out_and_settles_where_it_started_while_other_moves_add_up()
    {
        m_Target.position = new Vector3(1f, 1f, 0f);
        m_Target.TweenPunchPosition(new Vector3(0f, 10f, 0f), 1f, vibrato: 2);
        m_Target.TweenMoveX(5f, 1f).SetEase(Ease.Linear);
        Engine.Step(0.25f);
        Assert.Equal(2f, m_Target.position.x, 3);
        // A quarter of the way in, the expected swing is 7.5 of the 10 units, while x has gone
        // from 1 to 2 by its own tween. Both tweens write the position, so neither may overwrite
        // the other's axis.
        Assert.Equal(1f + 10f * 0.75f, m_Target.position.y, 3);
        Engine.Step(0.25f, 3);
        Near(new Vector3(5f, 1f, 0f), m_Target.position);
    }

    [Fact]
    public void A_speed_based_move_along_one_axis_measures_only_that_axis()
    {
        m_Target.position = new Vector3(0f, 100f, 0f);
        var tween = m_Target.TweenMoveX(10f, 10f).SetEase(Ease.Linear).SetSpeedBased();
        Engine.Step(0.25f, 2);
        // With SetSpeedBased the second 10 is a speed, not a time: 10 units along x at 10 per
        // second give 1 s. Had the y of 100 been counted as distance, the duration would be far
        // longer.
        Assert.Equal(1f, tween.Duration, 3);
        Near(new Vector3(5f, 100f, 0f), m_Target.position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started()
    {
        m_Target.localPosition = new Vector3(3f, 4f, 0f);
        m_Target.TweenShakePosition(1f, new Vector3(2f, 1f, 0f), vibrato: 20);
        bool moved = false;
        for (int i = 0; i < 20; i++)
        {
            Engine.Step(0.05f);
            Vector3 offset = m_Target.localPosition - new Vector3(3f, 4f, 0f);
            // The z strength is 0, so z must stay exactly still, while x and y get a small
            // allowance for float error.
            Assert.True(MathF.Abs(offset.x) <= 2f + 1e-4f && MathF.Abs(offset.y) <= 1f + 1e-4f && offset.z == 0f, offset.ToString());
            // Remembers whether the target ever left its start; without this a shake that does
            // nothing would pass the bounds check above.
            moved |= offset.sqrMagnitude > 1e-4f;
        }
        Assert.True(moved);
        Near(new Vector3(3f, 4f, 0f), m_Target.localPosition);
    }

    [Fact]
    public void A_jump_reaches_its_height_between_hops_and_lands_on_the_end()
    {
        m_Target.TweenJump(new Vector3(8f, 0f, 0f), jumpPower: 3f, numJumps: 2, duration: 1f);
        Engine.Step(0.25f);
        // Two hops in 1 s take 0.5 s each, so the first peak comes at 0.25 s, when x has covered a
        // quarter of 8.
        Near(new Vector3(2f, 3f, 0f), m_Target.position);
        Engine.Step(0.25f);
        Near(new Vector3(4f, 0f, 0f), m_Target.position);
        Engine.Step(0.25f, 2);
        Near(new Vector3(8f, 0f, 0f), m_Target.position);
    }

    [Fact]
    public void A_path_tween_walks_its_waypoints_and_faces_its_way_in_the_plane()
    {
        m_Target.TweenPath([new(10f, 0f, 0f), new(10f, 10f, 0f)], 2f, PathType.Linear, PathMode.Sidescroller2D, lookAhead: 0.01f)
            .SetEase(Ease.Linear);
        Engine.Step(0.25f, 2);
        // The path starts at the target's own position, so it is 10 units along x and 10 along y.
        // At 20 units in 2 s, half a second reaches x = 5 and 1.5 s reaches 5 up the second leg,
        // where the heading turns from 0 to 90 degrees.
        Near(new Vector3(5f, 0f, 0f), m_Target.position);
        Assert.Equal(0f, m_Target.eulerAngles.z, 2);
        Engine.Step(0.25f, 4);
        Near(new Vector3(10f, 5f, 0f), m_Target.position);
        Assert.Equal(90f, m_Target.eulerAngles.z, 2);
        Engine.Step(0.25f, 2);
        Near(new Vector3(10f, 10f, 0f), m_Target.position);
    }

    [Fact]
    public void A_closed_curved_path_ends_back_at_its_start()
    {
        m_Target.position = new Vector3(0f, 0f, 0f);
        bool done = false;
        m_Target.TweenLocalPath([new(5f, 5f, 0f), new(10f, 0f, 0f)], 1f, PathType.CatmullRom, closed: true).SetEase(Ease.Linear).OnComplete(() => done = true);
        Engine.Step(0.25f, 2);
        Assert.True(m_Target.position.y > 0.5f);
        Engine.Step(0.25f, 2);
        Assert.True(done);
        Near(Vector3.zero, m_Target.position);
    }

    /// <summary>
    /// The linear turn covers 720 degrees in 1 s. FastBeyond360 keeps the full turns, so 0.25 s
    /// gives 180; WorldAxisAdd adds to the starting 90, so 0.125 s gives 90 more.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 0.25f, 0f)] // 720 is the same orientation as 0: nothing to turn
    [InlineData(RotateMode.FastBeyond360, 0.25f, 180f)]
    [InlineData(RotateMode.WorldAxisAdd, 0.125f, 90f + 90f)]
    public void Rotate_modes_read_the_angles_as_they_say(RotateMode mode, float time, float expectedZ)
    {
        if (mode == RotateMode.WorldAxisAdd) m_Target.eulerAngles = new Vector3(0f, 0f, 90f);
        m_Target.TweenRotate(new Vector3(0f, 0f, 720f), 1f, mode).SetEase(Ease.Linear);
        Engine.Step(time);
        Assert.Equal(expectedZ, m_Target.eulerAngles.z, 1);
    }

    [Fact]
    public void Local_axis_add_turns_about_the_objects_own_axes()
    {
        m_Target.eulerAngles = new Vector3(0f, 90f, 0f);
        m_Target.TweenRotate(new Vector3(90f, 0f, 0f), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);
        Engine.Step(0.25f, 4);
        // The added turn stands on the right of the product, which applies it in the object's own
        // frame; the other order would turn about the world's axes.
        Near(Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(90f, 0f, 0f) * Vector3.forward, m_Target.forward);
    }
}
