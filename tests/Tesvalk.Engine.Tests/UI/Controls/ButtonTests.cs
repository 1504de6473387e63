using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class ButtonTests : UITest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Click_raises_on_click_only_while_interactable(bool interactable, int expected)
    {
        var button = Add<Image>("Button", Vector2.zero, new Vector2(100f, 100f)).sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = interactable;
        Press(At(0f, 0f));
        Release();
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Colour_tint_follows_the_press_state()
    {
        var image = Add<Image>("Button", Vector2.zero, new Vector2(100f, 100f));
        var button = image.sceneObject.AddComponent<Button>();
        var colors = ColorBlock.defaultColorBlock;
        colors.fadeDuration = 0f;
        button.colors = colors;
        Press(At(0f, 0f));
        Assert.Equal(colors.pressedColor, image.color);
        button.interactable = false;
        Assert.Equal(colors.disabledColor, image.color);
    }

    [Fact]
    public void Input_field_takes_typed_text_while_selected()
    {
        var field = Add<Image>("Field", Vector2.zero, new Vector2(300f, 60f)).sceneObject.AddComponent<InputField>();
        field.characterLimit = 5;
        string? ended = null;
        field.onEndEdit.AddListener(t => ended = t);
        Input.Type("abc");
        Step();
        Assert.Equal("", field.text);
        Press(At(0f, 0f));
        Release();
        Input.Type("abcdefg");
        Step();
        Input.Type("\b\bz\n");
        Step();
        Assert.Equal("abcz", field.text);
        Assert.Equal("abcz", ended);
        Assert.Null(Events.currentSelectedObject);
    }
}
