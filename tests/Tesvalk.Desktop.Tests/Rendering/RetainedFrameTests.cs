/*
 * Checks when RetainedFrame recognises a frame as the same as the last one, and when it finds
 * keeping the picture worthwhile. Each frame is first built with Draw, then compared with Matches,
 * and then recorded with Remember, or with Shown if the kept picture was used. The order matters,
 * because Matches compares the builder's present content with what was last remembered.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Rendering;

public class RetainedFrameTests
{
    /// <summary>
    /// Both meshes use this same geometry, so only their source, version, texture and state can
    /// tell one from the other.
    /// </summary>
    private static readonly (UIVertex[] V, int[] I) Quad = (
        [new(new Vector3(0, 0, 0), new Color32(1, 2, 3, 255), new Vector2(0, 0)), new(new Vector3(10, 0, 0), new Color32(1, 2, 3, 255), new Vector2(1, 0)),
         new(new Vector3(10, 10, 0), new Color32(1, 2, 3, 255), new Vector2(1, 1)), new(new Vector3(0, 10, 0), new Color32(1, 2, 3, 255), new Vector2(0, 1))],
        [0, 1, 2, 2, 3, 0]);

    private readonly object _panel = new(), _label = new();
    private readonly Material _material = new(Shader.Find(Shader.DefaultUI)!);

    /// <summary>What a frame draws: the two meshes' versions and textures, the label's material, its clipping.</summary>
    public sealed record Frame(int PanelVersion = 1, int LabelVersion = 1, uint LabelTexture = 2, bool LabelFirst = false, int MaterialVersion = 0, (int, int, int, int)? Scissor = null);

    private static void Draw(BatchBuilder b, Frame f, object panel, object label, Material material)
    {
        b.BeginFrame();
        var plain = new BatchState(null, 0, default, null);
        var labelState = new BatchState(material, f.MaterialVersion, default, f.Scissor);
        // The panel has no material and the label has one. The panel therefore asks for a new
        // program only when it follows the label; in first place it leaves that to the builder.
        void Panel(bool newProgram) => b.Add(Quad.V, Quad.I, panel, f.PanelVersion, 1, plain, newProgram);
        void Label() => b.Add(Quad.V, Quad.I, label, f.LabelVersion, f.LabelTexture, labelState, true);
        if (f.LabelFirst)
        {
            Label();
            Panel(true);
        }
        else
        {
            Panel(false);
            Label();
        }
    }

    /// <summary>
    /// Each row changes one thing against the default frame. The last two leave the frame as it is
    /// and change only the upload count or the width passed to Matches.
    /// </summary>
    public static TheoryData<string, Frame, long, int> Changes => new()
    {
        { "a mesh's contents", new Frame(LabelVersion: 2), 0, 640 },
        { "a mesh's texture", new Frame(LabelTexture: 3), 0, 640 },
        { "the order", new Frame(LabelFirst: true), 0, 640 },
        { "material values", new Frame(MaterialVersion: 1), 0, 640 },
        { "clipping", new Frame(Scissor: (0, 0, 5, 5)), 0, 640 },
        { "a texture's pixels on the device", new Frame(), 1, 640 },
        { "the screen's size", new Frame(), 0, 641 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_repeats_the_last_one_until_anything_it_draws_changes(string change, Frame next, long uploads, int width)
    {
        var b = new BatchBuilder();
        var kept = new RetainedFrame();
        Draw(b, new Frame(), _panel, _label, _material);
        // Nothing has been remembered yet, so even an ordinary first frame must not match.
        Assert.False(kept.Matches(b, 0, 640, 480));
        kept.Remember(b, 0, 640, 480, repeated: false, pictureKept: false);

        Draw(b, new Frame(), _panel, _label, _material);
        Assert.True(kept.Matches(b, 0, 640, 480), "the same frame again");
        kept.Remember(b, 0, 640, 480, repeated: true, pictureKept: true);
        Assert.Equal(1, kept.Repeats);
        // Panel and label differ in texture and program, so they cannot share a draw call.
        Assert.Equal(2, kept.DrawCalls);

        Draw(b, next, _panel, _label, _material);
        Assert.False(kept.Matches(b, uploads, width, 480), change);
    }

    [Fact]
    public void Drawing_anything_else_through_the_builder_forgets_the_picture()
    {
        var b = new BatchBuilder();
        var kept = new RetainedFrame();
        Draw(b, new Frame(), _panel, _label, _material);
        kept.Remember(b, 0, 640, 480, repeated: true, pictureKept: true);

        kept.Forget();
        // The same frame is drawn again, so a failed match can only come from Forget.
        Draw(b, new Frame(), _panel, _label, _material);

        Assert.False(kept.PictureKept);
        Assert.Equal(0, kept.Repeats);
        Assert.False(kept.Matches(b, 0, 640, 480));
    }

    // One screen frame as the batcher takes it: 'S' shown from the kept picture, 'K' drawn and kept, 'D' drawn.
    private static char Step(RetainedFrame kept, BatchBuilder b)
    {
        bool repeat = kept.Matches(b, 0, 640, 480);
        if (repeat && kept.PictureKept)
        {
            // Remember is not called on this path: the frame equals the remembered one and the
            // kept picture stays in use.
            kept.Shown();
            return 'S';
        }
        // WorthKeeping is read before Remember records this repeat. A picture is kept only on a
        // repeated frame, never on one that just changed.
        bool keepNow = repeat && kept.WorthKeeping;
        kept.Remember(b, 0, 640, 480, repeated: repeat, pictureKept: keepNow);
        return keepNow ? 'K' : 'D';
    }

    [Fact]
    public void A_screen_whose_pictures_are_soon_replaced_stops_keeping_them_until_it_stays_still()
    {
        var b = new BatchBuilder();
        var kept = new RetainedFrame();
        var steps = new System.Text.StringBuilder();
        int version = 1;
        // An animation that steps every fifth frame, then a still screen.
        for (int frame = 0; frame < 60; frame++)
        {
            // The version rises at frames 0, 5, up to 35, which leaves at most four repeats
            // between changes. From frame 35 on the screen is still, so the eighth repeat is frame
            // 43, and the remaining 16 frames are shown from the picture.
            if (frame < 40 && frame % 5 == 0) version++;
            Draw(b, new Frame(LabelVersion: version), _panel, _label, _material);
            steps.Append(Step(kept, b));
        }

        // Kept after two repeats; that picture lasted two frames, so after four; that one not at all,
        // so after eight, which the animation never reaches; once it stops, the eighth repeat is kept.
        Assert.Equal("DDKSS" + "DDDDK" + new string('D', 25) + "DDDDDDDDK" + new string('S', 16), steps.ToString());
    }
}
