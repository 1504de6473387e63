/*
 * Runs a table of faulty calls through one theory that checks only the kind of exception and the
 * parameter it names. The theory receives the table's keys, looks up the matching call in s_calls
 * and runs it. To cover another member, add an entry with a unique key; the theory picks it up by
 * itself. A separate test checks the full message for one sequence call.
 */
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests;

/// <summary>
/// Members scripts call refuse a missing or out-of-range argument at the call, naming the parameter,
/// instead of failing with a null dereference inside (or, for tweens, a frame later).
/// </summary>
public sealed class MissingArgumentTests : EngineTest
{
    /// <summary>
    /// Maps a readable case name to the call and the parameter name it must report. Casts on null
    /// pick the overload where several would fit. The tween entries on a null Graphic or Transform
    /// are extension methods, so the call goes through and the null arrives as the argument
    /// "target". In the "nil option" entry the array itself is present and only its element is
    /// null. The last entry passes 5, one past the highest LogType value, so it is out of range and
    /// not missing.
    /// </summary>
    private static readonly Dictionary<string, (Action Call, string Parameter)> s_calls = new()
    {
        ["SceneObject.GetComponent(Type)"] = (() => new SceneObject("a").GetComponent((Type)null!), "type"),
        ["SceneObject.GetComponent(string)"] = (() => new SceneObject("a").GetComponent((string)null!), "fullTypeName"),
        ["Component.GetComponent(Type)"] = (() => new SceneObject("a").transform.GetComponent((Type)null!), "type"),
        ["Transform.LookAt(Transform)"] = (() => new SceneObject("a").transform.LookAt((Transform)null!), "target"),
        ["Transform.LookAt(Transform, Vector3)"] = (() => new SceneObject("a").transform.LookAt(null!, Vector3.up), "target"),
        ["Shader(name, properties)"] = (() => _ = new Shader("s", null!), "properties"),
        ["AnimatorController(name, states)"] = (() => _ = new AnimatorController("c", null!), "states"),
        ["Texture2D.Decode"] = (() => Texture2D.Decode("t", null!), "bytes"),
        ["Sprite.Create(Texture2D)"] = (() => Sprite.Create(null!), "texture"),
        ["Button.OnPointerClick"] = (() => new SceneObject("b").AddComponent<Button>().OnPointerClick(null!), "eventData"),
        ["Toggle.OnPointerClick"] = (() => new SceneObject("b").AddComponent<Toggle>().OnPointerClick(null!), "eventData"),
        ["Dropdown.OnPointerClick"] = (() => new SceneObject("b").AddComponent<Dropdown>().OnPointerClick(null!), "eventData"),
        ["Slider.OnPointerDown"] = (() => new SceneObject("b").AddComponent<Slider>().OnPointerDown(null!), "eventData"),
        ["Slider.OnDrag"] = (() => new SceneObject("b").AddComponent<Slider>().OnDrag(null!), "eventData"),
        ["Scrollbar.OnDrag"] = (() => new SceneObject("b").AddComponent<Scrollbar>().OnDrag(null!), "eventData"),
        ["ScrollView.OnBeginDrag"] = (() => new SceneObject("b").AddComponent<ScrollView>().OnBeginDrag(null!), "eventData"),
        ["ScrollView.OnEndDrag"] = (() => new SceneObject("b").AddComponent<ScrollView>().OnEndDrag(null!), "eventData"),
        ["ScrollView.OnInitializePotentialDrag"] = (() => new SceneObject("b").AddComponent<ScrollView>().OnInitializePotentialDrag(null!), "eventData"),
        ["Dropdown.AddOptions(texts)"] = (() => new SceneObject("b").AddComponent<Dropdown>().AddOptions((IEnumerable<string>)null!), "texts"),
        ["Dropdown.AddOptions(a nil option)"] = (() => new SceneObject("b").AddComponent<Dropdown>().AddOptions(new Dropdown.OptionData[] { null! }), "data"),
        ["TweenAlpha"] = (() => ((Graphic)null!).TweenAlpha(0f, 1f), "target"),
        ["TweenLookAt"] = (() => ((Transform)null!).TweenLookAt(Vector3.one, 1f), "target"),
        ["TweenScale(float)"] = (() => ((Transform)null!).TweenScale(2f, 1f), "target"),
        ["Sequence.Append"] = (() => TweenFactory.Sequence().Append(null!), "tween"),
        ["Sequence.Prepend"] = (() => TweenFactory.Sequence().Prepend(null!), "tween"),
        ["Sequence.Join"] = (() => TweenFactory.Sequence().Join(null!), "tween"),
        ["Sequence.Insert"] = (() => TweenFactory.Sequence().Insert(0f, null!), "tween"),
        ["EngineLog.SetStackTraceCapture"] = (() => EngineLog.SetStackTraceCapture((LogType)5, false), "type"),
    };

    /// <summary>
    /// Passes on only the keys, because strings let the test runner list each case by name, which
    /// it can't do with delegates.
    /// </summary>
    public static TheoryData<string> Calls() => [.. s_calls.Keys];

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_missing_argument_is_refused_by_name(string call)
    {
        var (act, parameter) = s_calls[call];
        // ThrowsAny also accepts derived types, which is needed because some calls report a null
        // and others a value out of range.
        var e = Assert.ThrowsAny<ArgumentException>(act);
        Assert.Equal(parameter, e.ParamName);
    }

    [Fact]
    public void Appending_nothing_to_a_sequence_says_what_was_missing()
    {
        // Throws demands exactly this type, so a general ArgumentException would fail here though
        // the theory above accepts it.
        var e = Assert.Throws<ArgumentNullException>(() => TweenFactory.Sequence().Append(null!));
        // .NET itself adds the part in brackets to the message; the engine supplies only the
        // sentence before it.
        Assert.Equal("Cannot append a tween: no tween was given. (Parameter 'tween')", e.Message);
    }
}
