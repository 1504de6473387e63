/*
 * Tests how an animator plays controllers written as JSON: state hand-over, blending, layers,
 * conditions, speed and the reporting of mistakes. Most tests build an animator with Play, advance
 * the engine in steps of 0.1 s and then read the state, the animated transform or the log. Where
 * the order of callbacks matters, the JSON names RecordingBehaviour, whose instances write to a
 * static journal that the test class connects in its constructor and disconnects in Dispose.
 */
using System.Text;

namespace Tesvalk.Engine.Tests.Animation;

/// <summary>Writes "label.Hook@normalisedTime" for each state callback it hears.</summary>
public sealed class RecordingBehaviour : AnimatorStateBehaviour
{
    /// <summary>
    /// Static because the animator creates the behaviours from their type name, leaving a test no
    /// instance to hand a list to. While it is null, callbacks are dropped.
    /// </summary>
    public static List<string>? Journal;
    /// <summary>
    /// This field and the two flags are filled from the "fields" object of the JSON by name, so
    /// renaming one means changing the JSON as well.
    /// </summary>
    public string label = "";
    public bool throwOnExit;
    public bool noteUpdates;

    /// <summary>
    /// Rounding to at most two decimals hides the error of summed float steps: 1.3000001 is written
    /// as 1.3 and 0 as plain 0.
    /// </summary>
    private void Note(string hook, AnimatorStateInfo info) => Journal?.Add($"{label}.{hook}@{info.normalizedTime:0.##}");

    protected internal override void OnEnable() => Journal?.Add(label + ".OnEnable");
    protected internal override void OnDisable() => Journal?.Add(label + ".OnDisable");
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Note("Enter", stateInfo);
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (noteUpdates) Note("Update", stateInfo);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Noted before the throw, so the journal holds the exit even when it fails.
        Note("Exit", stateInfo);
        if (throwOnExit) throw new InvalidOperationException("exit failed");
    }
}

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Ten steps make one second, so for a state one second long each step adds 0.1 to the
    /// normalised time.
    /// </summary>
    private const float Step10 = 0.1f;

    public AnimatorTests() => RecordingBehaviour.Journal = Journal;

    public override void Dispose()
    {
        RecordingBehaviour.Journal = null;
        // The time scale is static too, and one test sets it to 0; left so, it would stop the
        // scaled clock for tests that follow.
        Time.timeScale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Gives the JSON for one recording behaviour. The update flag is left out, so journals built
    /// from it hold no Update entries.
    /// </summary>
    private static string Behaviour(string label, bool throwOnExit = false) =>
        "{\"type\":\"" + typeof(RecordingBehaviour).FullName + "\",\"fields\":{\"label\":\"" + label + "\",\"throwOnExit\":" + (throwOnExit ? "true" : "false") + "}}";

    /// <summary>
    /// Decodes through the same entry as a real asset. The request's names show up in messages:
    /// errors start with "anim/test.controller" and call the controller 'test'.
    /// </summary>
    private static AnimatorController Controller(string json) =>
        AnimatorController.Decode(new AssetDecodeRequest("Anim/test", AssetKind.AnimatorController, Encoding.UTF8.GetBytes(json), "anim/test.controller", IAssetLookup.None));

    /// <summary>
    /// The object's name matters to callers that compare warnings, which begin with "Animator on
    /// 'hero'".
    /// </summary>
    private Animator Play(string json, string name = "hero")
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.controller = Controller(json);
        return animator;
    }

    // A lasts 1 s and hands over to B, 0.5 s and looping, over 0.25 s.
    private static readonly string TwoStates = $$"""
        {"states":[
          {"name":"A","curves":[{"property":"localScale.x","keys":[[0,0],[1,1]]}],"behaviours":[{{Behaviour("A")}}],
           "transitions":[{"to":"B","exitTime":1,"duration":0.25}]},
          {"name":"B","tag":"idle","curves":[{"property":"localScale.x","keys":[[0,2],[0.5,2]]}],"loop":true,"behaviours":[{{Behaviour("B")}}]}]}
        """;

    [Fact]
    public void A_state_hands_over_at_its_exit_time_and_leaves_at_the_end_of_the_blend()
    {
        var animator = Play(TwoStates);

        // Nine steps bring A to 0.9, just short of its exit time. The tenth reaches 1 and starts
        // the blend, during which A is still the current state and B the next.
        Engine.Step(Step10, 9);
        Assert.Equal(["A.OnEnable", "B.OnEnable", "A.Enter@0"], Journal);
        Assert.False(animator.IsInTransition(0));
        Engine.Step(Step10, 1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(0).IsName("B"));
        // The blend has run 0.2 of its 0.25 s, so B has been entered but A has not yet been left.
        Engine.Step(Step10, 2);
        Assert.Equal(["A.OnEnable", "B.OnEnable", "A.Enter@0", "B.Enter@0"], Journal);
        Engine.Step(Step10, 1);

        // A keeps counting through the blend: the step that takes it to 1.3 is the first to pass
        // 1.25, where the blend ends.
        Assert.Equal("A.Exit@1.3", Journal[^1]);
        var info = animator.GetCurrentStateInfo(0);
        // The JSON names no layer, so its states sit in "Base Layer", and a state answers to its
        // short name as well as to the one with the layer in front.
        Assert.True(info.IsName("B") && info.IsName("Base Layer.B") && info.IsTag("idle"));
        Assert.Equal((0.5f, true, 1f), (info.length, info.loop, info.speed));
        // B has been running since the blend began, so it stands at 0.3 s of its 0.5 s length,
        // which is 0.6, and does not restart when it becomes current.
        Assert.Equal(0.3f / 0.5f, info.normalizedTime, 0.001f);
        Assert.Equal(2f, animator.transform.localScale.x, 0.001f);
    }

    [Fact]
    public void A_state_hears_of_each_frame_between_its_enter_and_its_exit_but_not_in_those_frames()
    {
        // Written out by hand because the Behaviour helper has no way to turn on updates.
        string counting = "{\"type\":\"" + typeof(RecordingBehaviour).FullName + "\",\"fields\":{\"label\":\"A\",\"noteUpdates\":true}}";
        Play($$"""{"states":[{"name":"A","behaviours":[{{counting}}],"transitions":[{"to":"B","exitTime":0.35}]},{"name":"B"}]}""");

        Engine.Step(Step10, 5);

        // The exit time 0.35 falls between two steps and is met at 0.4. That frame brings the exit
        // in place of an update.
        Assert.Equal(["A.OnEnable", "A.Enter@0", "A.Update@0.1", "A.Update@0.2", "A.Update@0.3", "A.Exit@0.4"], Journal);
    }

    /// <summary>
    /// The base layer holds 1 and the later one 3, so the result is 1 + 2 × weight: 3, 2 and 1 for
    /// the three rows.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 1f)]
    public void A_later_layer_overrides_the_ones_before_it_by_its_weight(float weight, float expected)
    {
        var animator = Play("""
            {"layers":[
              {"name":"Base","states":[{"name":"Grow","curves":[{"property":"localScale.x","keys":[[0,1],[1,1]]}]}]},
              {"name":"Pulse","weight":0.25,"states":[{"name":"Big","curves":[{"property":"localScale.x","keys":[[0,3],[1,3]]}]}]}]}
            """);
        // Replaces the weight of 0.25 from the JSON, which would give 1.5 and match none of the
        // rows.
        animator.SetLayerWeight(1, weight);

        Engine.Step(Step10);

        Assert.Equal(expected, animator.transform.localScale.x, 0.001f);
        Assert.Equal(("Pulse", 1), (animator.GetLayerName(1), animator.GetLayerIndex("Pulse")));
    }

    [Fact]
    public void During_a_blend_the_curves_of_both_states_mix_by_the_time_it_has_run()
    {
        var animator = Play(TwoStates);
        Engine.Step(Step10, 10); // the blend has just begun: A at its end (1), B not yet weighed in
        Engine.Step(Step10, 1);  // A still holds 1, B's 2 at 0.1 / 0.25 of the blend

        // The blend is 0.4 through, so the scale is 1.4; A alone would give 1 and B alone 2.
        Assert.Equal(1f + (2f - 1f) * 0.4f, animator.transform.localScale.x, 0.001f);
    }

    /// <summary>
    /// Builds a two-state controller whose only way from Wait to Go is the given condition, with no
    /// exit time, so reaching Go shows that the condition held.
    /// </summary>
    private static string Gate(string condition, string parameters) => $$"""
        {"parameters":[{{parameters}}],
         "states":[{"name":"Wait","transitions":[{"to":"Go","conditions":[{{condition}}]}]},{"name":"Go"}]}
        """;

    [Theory]
    [InlineData("""{"param":"Win","mode":"If"}""", """{"name":"Win","type":"Trigger"}""", "SetTrigger", true)]
    [InlineData("""{"param":"Win","mode":"If"}""", """{"name":"Win","type":"Trigger"}""", "", false)]
    [InlineData("""{"param":"Open","mode":"IfNot"}""", """{"name":"Open","type":"Bool","default":true}""", "SetBoolFalse", true)]
    [InlineData("""{"param":"Stars","mode":"Greater","value":2}""", """{"name":"Stars","type":"Int"}""", "SetInteger3", true)]
    [InlineData("""{"param":"Stars","mode":"Equals","value":2}""", """{"name":"Stars","type":"Int"}""", "SetInteger3", false)]
    [InlineData("""{"param":"Fuel","mode":"Less","value":0.5}""", """{"name":"Fuel","type":"Float","default":1}""", "SetFloat", true)]
    public void A_transition_fires_when_its_conditions_hold(string condition, string parameter, string action, bool fires)
    {
        var animator = Play(Gate(condition, parameter));
        // Lets Wait become current before the parameter changes. Defaults such as Open true and
        // Fuel 1 keep their conditions false until the action.
        Engine.Step(Step10);
        // An empty action matches no case and leaves the trigger unset, which is the row that must
        // stay in Wait.
        switch (action)
        {
            case "SetTrigger": animator.SetTrigger("Win"); break;
            case "SetBoolFalse": animator.SetBool("Open", false); break;
            case "SetInteger3": animator.SetInteger("Stars", 3); break;
            case "SetFloat": animator.SetFloat("Fuel", 0.25f); break;
        }

        Engine.Step(Step10);

        Assert.Equal(fires, animator.GetCurrentStateInfo(0).IsName("Go"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        // Both transitions test the same trigger, and their conditions leave out the mode, which
        // the decoder accepts.
        var animator = Play("""
            {"parameters":[{"name":"Next","type":"Trigger"}],
             "states":[{"name":"A","transitions":[{"to":"B","conditions":[{"param":"Next"}]}]},
                       {"name":"B","transitions":[{"to":"A","conditions":[{"param":"Next"}]}]}]}
            """);
        Engine.Step(Step10);
        animator.SetTrigger("Next");

        Engine.Step(Step10, 3);

        Assert.True(animator.GetCurrentStateInfo(0).IsName("B"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_looping_state_is_met_once_per_pass()
    {
        var animator = Play("""
            {"parameters":[{"name":"Ready","type":"Bool"}],
             "states":[{"name":"Loop","loop":true,"curves":[{"property":"localPosition.x","keys":[[0,0],[1,1]]}],
                        "transitions":[{"to":"Done","exitTime":0.5,"conditions":[{"param":"Ready"}]}]},
                       {"name":"Done"}]}
            """);
        Engine.Step(Step10, 7); // past 0.5 of the first pass with the condition false
        animator.SetBool("Ready", true);

        // Stops at 1.4, before the second pass reaches its own 0.5. Reading the exit time as "0.5
        // or later" would have left the state on the first of these steps.
        Engine.Step(Step10, 7);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Loop"));
        Engine.Step(Step10, 2); // 1.5 of the way: the second pass's point

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Done"));
    }

    [Fact]
    public void States_that_trade_places_on_a_held_condition_change_once_per_frame_and_the_frame_ends()
    {
        // Unlike a trigger, the bool stays true after a transition, so each state may leave as
        // soon as it is entered. Such a ring depends on a condition and is accepted, while the
        // unconditional ring in the test below is refused.
        var animator = Play($$"""
            {"parameters":[{"name":"Flip","type":"Bool","default":true}],
             "states":[{"name":"A","behaviours":[{{Behaviour("A")}}],"transitions":[{"to":"B","conditions":[{"param":"Flip"}]}]},
                       {"name":"B","behaviours":[{{Behaviour("B")}}],"transitions":[{"to":"A","conditions":[{"param":"Flip"}]}]}]}
            """);

        Engine.Step(Step10, 3);

        // Three frames give three changes, each at 0.1 into the state. Following transitions
        // without a limit within one frame would never come to an end.
        Assert.Equal(["A.OnEnable", "B.OnEnable", "A.Enter@0", "A.Exit@0.1", "B.Enter@0", "B.Exit@0.1", "A.Enter@0", "A.Exit@0.1", "B.Enter@0"], Journal);
    }

    /// <summary>
    /// Each row has one mistake: broken syntax, a ring that never settles, an unknown parameter, a
    /// mode that does not suit the parameter's type, an unknown type, an unknown property and a
    /// negative duration.
    /// </summary>
    [Theory]
    [InlineData("not json", "animator controller is not valid JSON")]
    [InlineData("""{"states":[{"name":"A","transitions":[{"to":"B","hasExitTime":false}]},{"name":"B","transitions":[{"to":"A","hasExitTime":false}]}]}""",
        "bad animator controller: The states 'A' -> 'B' -> 'A' of controller 'test' move on at once in a ring (no exit time, no condition), which never settles.")]
    [InlineData("""{"parameters":[{"name":"Win","type":"Trigger"}],"states":[{"name":"A","transitions":[{"to":"A","conditions":[{"param":"Lose"}]}]}]}""",
        "bad animator controller: A transition of state 'A' tests 'Lose', which is not a parameter of controller 'test' (it has Win).")]
    [InlineData("""{"parameters":[{"name":"Stars","type":"Int"}],"states":[{"name":"A","transitions":[{"to":"A","conditions":[{"param":"Stars","mode":"If"}]}]}]}""",
        "bad animator controller: A transition of state 'A' tests the Int parameter 'Stars' with If, which a Int parameter does not take.")]
    [InlineData("""{"parameters":[{"name":"P","type":"String"}]}""", "parameter 'P' has the type \"String\"; expected Trigger, Bool, Int or Float")]
    [InlineData("""{"states":[{"name":"A","curves":[{"property":"colour.a","keys":[[0,1]]}]}]}""",
        "state 'A': curve 0 animates \"colour.a\", which is not an animatable property (expected one of localPosition.x, localPosition.y, localPosition.z, localScale.x, localScale.y, localScale.z, localEulerAngles.x, localEulerAngles.y, localEulerAngles.z, anchoredPosition.x, anchoredPosition.y, sizeDelta.x, sizeDelta.y, color.r, color.g, color.b, color.a, active)")]
    [InlineData("""{"states":[{"name":"A","transitions":[{"to":"A","duration":-1}]}]}""",
        "bad animator controller: A transition duration must be a finite number of seconds, 0 or more. (Parameter 'duration')\nActual value was -1.")]
    public void A_controller_that_cannot_play_is_refused_with_what_is_wrong_and_where(string json, string problem)
    {
        // Decoding alone must refuse the controller, so no animator is made and nothing is
        // stepped.
        var e = Assert.Throws<AssetFormatException>(() => Controller(json));

        // Only the beginning is compared, which leaves room for further detail after the stated
        // problem, such as a JSON parser's own words.
        Assert.StartsWith("anim/test.controller: " + problem, e.Message);
    }

    [Fact]
    public void A_wrong_parameter_name_or_kind_is_warned_about_once_and_changes_nothing()
    {
        var animator = Play(Gate("""{"param":"Win","mode":"If"}""", """{"name":"Win","type":"Trigger"}"""));
        Engine.Step(Step10);

        // The same wrong call is made twice on purpose; the full list compared below has room for
        // just one warning about it.
        animator.SetBool("Lose", true);
        animator.SetBool("Lose", true);
        animator.SetBool("Win", true);
        Engine.Step(Step10);

        Assert.Equal([
            "Animator on 'hero': no parameter 'Lose' (its parameters: Win (Trigger)); the call does nothing.",
            "Animator on 'hero': 'Win' is a Trigger parameter, not a Bool; the call does nothing.",
        ], LogTexts(LogType.Warning));
        // Setting the trigger by way of SetBool must not arm it, or the animator would have moved
        // on to Go.
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Wait"));
    }

    [Fact]
    public void Disabling_the_animator_disables_its_behaviours_and_enabling_starts_over()
    {
        var animator = Play(TwoStates);
        Engine.Step(Step10, 3);

        animator.enabled = false;
        // No time may pass for a disabled animator, so these steps must leave no entry in the
        // journal.
        Engine.Step(Step10, 3);
        animator.enabled = true;
        Engine.Step(Step10);

        // Both states' behaviours are disabled and enabled, not only those of the current state,
        // and A gets no Exit when the animator is switched off.
        Assert.Equal(["A.OnEnable", "B.OnEnable", "A.Enter@0", "A.OnDisable", "B.OnDisable", "A.OnEnable", "B.OnEnable", "A.Enter@0"], Journal);
        // The single step after enabling gives 0.1; carrying on from the earlier three steps would
        // give 0.4.
        Assert.Equal(0.1f, animator.GetCurrentStateInfo(0).normalizedTime, 0.001f);
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_and_the_animator_goes_on()
    {
        var animator = Play($$"""
            {"states":[{"name":"A","behaviours":[{{Behaviour("A", throwOnExit: true)}}],"transitions":[{"to":"B","exitTime":0.1}]},{"name":"B"}]}
            """);

        Engine.Step(Step10, 2);

        // The failure is logged once, and the state change that called the behaviour is still
        // completed.
        Assert.Equal(["InvalidOperationException: exit failed"], LogTexts(LogType.Exception));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("B"));
    }

    [Fact]
    public void An_unknown_behaviour_type_is_an_error_naming_the_state_and_the_rest_plays()
    {
        // Decoding accepts the unknown type name; the error is logged when the animator plays, and
        // the state works without that behaviour.
        var animator = Play("""{"states":[{"name":"A","behaviours":[{"type":"NoSuchBehaviour"}]}]}""");

        Engine.Step(Step10);

        Assert.Equal(["Animator on 'hero': the state 'A' has the behaviour type 'NoSuchBehaviour', which does not exist (give the full name of a state behaviour type)."], LogTexts(LogType.Error));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("A"));
    }

    /// <summary>
    /// The state's speed 2 times the parameter's 2.5 makes 5, so a 0.1 s step moves it 0.5 s along
    /// its 4 s curve. With the time scale at 0 the normal clock stays at 0.
    /// </summary>
    [Theory]
    [InlineData(AnimatorClock.Normal, 0f)]
    [InlineData(AnimatorClock.UnscaledTime, 0.5f)]
    public void The_speed_parameter_multiplies_the_state_and_unscaled_animators_ignore_the_time_scale(AnimatorClock mode, float expected)
    {
        var animator = Play("""
            {"parameters":[{"name":"Rate","type":"Float","default":1}],
             "states":[{"name":"A","speed":2,"speedParameter":"Rate","curves":[{"property":"localPosition.x","keys":[[0,0],[4,4]]}]}]}
            """);
        animator.clock = mode;
        animator.SetFloat("Rate", 2.5f);
        Time.timeScale = 0f;

        Engine.Step(Step10);

        // Normalised time is a fraction of the 4 s length, so 0.125 times 4 gives back the 0.5 s.
        Assert.Equal(expected, animator.GetCurrentStateInfo(0).normalizedTime * 4f, 0.001f);
        // The multiplier reports the parameter's value alone, without the state's own speed of 2.
        Assert.Equal(2.5f, animator.GetCurrentStateInfo(0).speedMultiplier);
    }

    [Fact]
    public void Play_jumps_to_a_state_with_its_exit_and_enter_and_an_unknown_one_is_warned_about()
    {
        var animator = Play(TwoStates);
        Engine.Step(Step10);

        animator.Play("B", 0, 0.5f);
        animator.Play("C");

        // No step follows the calls, so the exit and the enter must come from Play itself. The
        // third argument is the normalised time B starts at, and the failed call for C adds
        // nothing to the journal.
        Assert.Equal(["A.OnEnable", "B.OnEnable", "A.Enter@0", "A.Exit@0.1", "B.Enter@0.5"], Journal);
        Assert.Equal(["Animator on 'hero': Play: no state 'C' in any layer; nothing played."], LogTexts(LogType.Warning));
    }
}
