using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Rendering;

public class ShaderProgramsTests
{
    // Materials that clip must get the program with the clip test; the rest may skip it.
    [Theory]
    [InlineData(Shader.DefaultUI, null, false)]
    [InlineData(Shader.DefaultUI, 0f, false)]
    [InlineData(Shader.DefaultUI, 1f, true)]
    [InlineData(Shader.DefaultUI, -1f, true)]
    // The shader does not declare the switch, so the value never reaches the program.
    [InlineData(Shader.DefaultSprite, 1f, false)]
    public void Only_a_material_whose_shader_declares_the_clip_switch_and_turns_it_on_clips(string shader, float? useClipRect, bool clips)
    {
        var material = new Material(Shader.Find(shader)!);
        if (useClipRect is { } value)
            material.SetFloat("_UseClipRect", value);
        Assert.Equal(clips, ShaderPrograms.ClipsByRect(material));
        Assert.False(ShaderPrograms.ClipsByRect(null));
    }
}
