/*
 * Checks how a ToggleGroup keeps its three toggles in line, with and without allowSwitchOff. The
 * constructor sets the toggles side by side 200 apart, and their listeners write to the shared
 * _changes list, so both the final states and the order of changes can be compared. The first Step
 * matters: in it a group that forbids all off turns its first toggle on.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class ToggleGroupTests : UITest
{
    private readonly ToggleGroup _group;
    private readonly Toggle[] _toggles;
    private readonly List<string> _changes = new();

    public ToggleGroupTests()
    {
        _group = Add<ToggleGroup>("Group", Vector2.zero, new Vector2(600f, 200f));
        _toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var image = Add<Image>($"T{i}", new Vector2(-200f + 200f * i, 0f), new Vector2(100f, 100f), _group.transform);
            var t = image.sceneObject.AddComponent<Toggle>();
            t.transition = Selectable.Transition.None;
            // The loop variable is shared by the closures and would read 3 in all of them later,
            // so each listener gets its own copy.
            int index = i;
            t.onValueChanged.AddListener(on => _changes.Add($"T{index}={on}"));
            t.group = _group;
            _toggles[i] = t;
        }
    }

    private void Click(int i)
    {
        Press(At(-200f + 200f * i, 0f));
        Release();
    }

    [Fact]
    public void Group_that_forbids_all_off_turns_the_first_on_and_keeps_one_on()
    {
        Step();
        Assert.Equal(new[] { true, false, false }, _toggles.Select(t => t.isOn));
        Click(2);
        Assert.Equal(new[] { false, false, true }, _toggles.Select(t => t.isOn));
        // A click on the toggle that is already on leaves it on, and so does setting isOn to false
        // from code. Neither adds a change to the list, and when the choice moves, the old toggle
        // reports off before the new one reports on.
        Click(2);
        Assert.Equal(new[] { false, false, true }, _toggles.Select(t => t.isOn));
        _toggles[2].isOn = false;
        Assert.True(_toggles[2].isOn);
        Assert.Equal(new[] { "T0=True", "T0=False", "T2=True" }, _changes);
    }

    [Fact]
    public void Group_that_allows_all_off_lets_the_last_toggle_go_off()
    {
        // Must be set before the first Step, or the group would turn T0 on.
        _group.allowSwitchOff = true;
        Step();
        Assert.All(_toggles, t => Assert.False(t.isOn));
        Click(1);
        Click(1);
        Assert.All(_toggles, t => Assert.False(t.isOn));
        Assert.Equal(new[] { "T1=True", "T1=False" }, _changes);
    }

    [Fact]
    public void Not_interactable_toggle_ignores_clicks()
    {
        Step();
        _toggles[1].interactable = false;
        Click(1);
        Assert.False(_toggles[1].isOn);
        Assert.True(_toggles[0].isOn);
    }
}
