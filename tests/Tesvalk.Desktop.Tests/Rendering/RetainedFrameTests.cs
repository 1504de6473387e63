using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Rendering;

public class RetainedFrameTests
{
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
        Assert.False(kept.Matches(b, 0, 640, 480));
        kept.Remember(b, 0, 640, 480, pictureKept: false);

        Draw(b, new Frame(), _panel, _label, _material);
        Assert.True(kept.Matches(b, 0, 640, 480), "the same frame again");
        kept.Remember(b, 0, 640, 480, pictureKept: true);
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
        kept.Remember(b, 0, 640, 480, pictureKept: true);

        kept.Forget();
        Draw(b, new Frame(), _panel, _label, _material);

        Assert.False(kept.PictureKept);
        Assert.False(kept.Matches(b, 0, 640, 480));
    }
}
