/*
 * Checks how materials store property values over the defaults declared by their shader, and how
 * shaders are found by name. Each test builds its materials from a built-in shader, or from one it
 * registers itself, and reads values back by name or id.
 */
namespace Tesvalk.Engine.Tests.Assets;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_as_the_shader_defaults()
    {
        var m = new Material(Shader.Find(Shader.DefaultUI)!);

        Assert.Equal(Color.white, m.color);
        Assert.Equal(new Vector4(-32767f, -32767f, 32767f, 32767f), m.GetVector("_ClipRect"));
        Assert.True(m.HasProperty("_UseClipRect"));
        Assert.False(m.HasProperty("_Radius"));
        // Reading a property the shader does not declare gives zero and does not throw.
        Assert.Equal(0f, m.GetFloat("_Radius"));
    }

    [Fact]
    public void Copy_is_independent_of_its_source()
    {
        var shared = new Material(Shader.Find(Shader.GuideHighlight)!);
        shared.SetVector("_Center", new Vector4(1, 2, 0, 0));
        var texture = new Texture2D(1, 1);
        shared.mainTexture = texture;

        // The copy takes over the values, texture and shader; later writes to it must not reach
        // the source. The texture itself is shared, not cloned.
        var own = new Material(shared);
        own.SetVector("_Center", new Vector4(5, 6, 0, 0));
        own.SetFloat("_Radius", 3f);

        Assert.Equal(new Vector4(1, 2, 0, 0), shared.GetVector("_Center"));
        Assert.Equal(0f, shared.GetFloat("_Radius"));
        Assert.Equal(new Vector4(5, 6, 0, 0), own.GetVector("_Center"));
        Assert.Same(texture, own.mainTexture);
        Assert.Same(shared.shader, own.shader);
    }

    [Fact]
    public void Property_ids_address_the_same_values_as_names()
    {
        var m = new Material(Shader.Find(Shader.FocusCover)!);
        int id = Shader.PropertyToID("_SliderX");

        m.SetFloat(id, 0.25f);

        Assert.Equal(id, Shader.PropertyToID("_SliderX"));
        Assert.Equal(0.25f, m.GetFloat("_SliderX"));
        Assert.True(m.HasProperty(id));
    }

    [Fact]
    public void Find_knows_registered_shaders_only()
    {
        Assert.Null(Shader.Find("No/Such Shader"));
        var custom = new Shader("Test/Custom", new[] { ShaderProperty.Float("_Amount", 0.5f) });
        // Registration goes into static state and is not undone here, so the name must stay unique
        // among tests.
        Shader.Register(custom);

        Assert.Same(custom, Shader.Find("Test/Custom"));
        Assert.Equal(0.5f, new Material(custom).GetFloat("_Amount"));
    }
}
