/*
 * Pins the order of the phases within one engine step. A recorder component, a recording renderer
 * and handlers on the engine's hooks all append a word to the shared Journal, and the tests
 * compare the whole list. The other tests cover the first frame, where Start comes in, a hook
 * handler that throws, and calls to Step that must be refused.
 */
using System.Collections;
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Runtime;

public sealed class FrameOrderTests : EngineTest
{
    private sealed class Recorder : ScriptBehaviour
    {
        /// <summary>
        /// Must be set before the first step, because every callback writes to it.
        /// </summary>
        public List<string> Out = null!;
        protected override void FixedUpdate() => Out.Add("fixed");
        protected override void Start()
        {
            Out.Add("start");
            // Both routines yield before they record anything, so starting them adds no entry of
            // its own.
            StartRoutine(NextFrame());
            StartRoutine(EndOfFrame());
        }
        protected override void Update() => Out.Add("update");
        protected override void LateUpdate() => Out.Add("late");
        protected override void OnGUI() => Out.Add("gui");
        protected override void OnDisable() => Out.Add("disable");
        protected override void OnDestroy() => Out.Add("destroy");

        private IEnumerator NextFrame()
        {
            while (true)
            {
                yield return null;
                Out.Add("routine");
            }
        }

        private IEnumerator EndOfFrame()
        {
            while (true)
            {
                yield return new WaitForEndOfFrame();
                Out.Add("end of frame");
            }
        }
    }

    /// <summary>
    /// Brackets the drawing phase, so the journal shows that the draw hook and OnGUI run between
    /// BeginFrame and EndFrame.
    /// </summary>
    private sealed class RecordingRenderer(List<string> output) : IRenderer
    {
        public void BeginFrame(int width, int height) => output.Add("begin draw");
        public void EndFrame() => output.Add("end draw");
    }

    [Fact]
    public void One_step_runs_the_phases_in_order()
    {
        // Equal to the frame time stepped below, so the measured frame contains exactly one fixed
        // step.
        Time.fixedDeltaTime = 0.02f;
        Engine.Renderer = new RecordingRenderer(Journal);
        Engine.Input.Add(() => Journal.Add("input"));
        Engine.PointerEvents.Add(() => Journal.Add("pointer"));
        Engine.Tweens.Add(() => Journal.Add("tweens"));
        Engine.Layout.Add(() => Journal.Add("layout"));
        Engine.Draw.Add(() => Journal.Add("draw"));
        Engine.FrameEnd.Add(() => Journal.Add("frame end"));
        Files.Add("Scenes/Next.scene", """{ "objects": [] }""");
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        recorder.Out = Journal;

        // A warm-up frame: it runs Start and gets both routines waiting. Its entries are cleared
        // so that the list below describes an ordinary frame.
        Engine.Step(0.02f);
        Journal.Clear();
        Engine.SceneLoaded += _ => Journal.Add("scene load");
        // Both this and LoadScene are called before the step but take effect late in it. That is
        // why the recorder still updates and draws in full before "disable", "destroy" and "scene
        // load" appear.
        EngineObject.Destroy(recorder);
        Engine.LoadScene("Scenes/Next");
        Engine.Step(0.02f);

        Assert.Equal(
            ["input", "pointer", "fixed", "update", "routine", "tweens", "late", "layout", "begin draw", "draw", "gui", "end draw",
             "end of frame", "disable", "destroy", "scene load", "frame end"],
            Journal);
    }

    [Fact]
    public void First_frame_runs_start_between_fixed_steps_and_per_frame_steps()
    {
        Time.fixedDeltaTime = 0.02f;
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        recorder.Out = Journal;
        Engine.Step(0.02f);
        // Not yet started when the fixed steps ran; the routines started in Start wait for later phases.
        Assert.Equal(["start", "update", "late", "gui", "end of frame"], Journal);
    }

    [Fact]
    public void A_throwing_hook_handler_is_logged_and_the_others_still_run()
    {
        // Registered first, so the second handler runs only if the exception is caught for each
        // handler separately.
        Engine.Layout.Add(() => throw new InvalidOperationException("layout failed"));
        Engine.Layout.Add(() => Journal.Add("second"));
        Step();
        Assert.Equal(["second"], Journal);
        Assert.Equal(["InvalidOperationException: layout failed"], LogTexts(LogType.Exception));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.1f)]
    [InlineData(float.PositiveInfinity)]
    public void Step_refuses_a_bad_frame_time(float dt) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Step(dt));

    [Fact]
    public void Step_from_inside_a_frame_is_refused_and_logged()
    {
        // The inner call throws inside Update, where the engine catches and logs it. The outer
        // frame still completes, and the count of 1 shows that no extra frame was run.
        new SceneObject("a").AddComponent<Probe>().OnUpdateDo = _ => Engine.Step(Dt);
        Step();
        Assert.Contains(LogTexts(LogType.Exception), t => t.StartsWith("InvalidOperationException: Engine.Step called during the PerFrameSteps phase"));
        Assert.Equal(1, Time.frameCount);
    }
}
