/*
 * Feeds single bad values to properties and methods from Lua and checks that the statement itself
 * fails with a message naming the member. Each row of the theory holds one statement and the
 * message it must give; the test puts the Component helper in front, runs both as one chunk and
 * compares the error text. The rows cover components, transforms, audio, camera and static
 * settings, so a new numeric member that scripts can set is covered by adding a row.
 */
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>
/// Values no screen can use (NaN, an infinity, nil where a list is filled) fail where the script sets
/// them, naming the member, instead of turning into content lost off screen or a fade that never ends.
/// </summary>
public sealed class NonsenseValueScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private const string Component = "local function add(t) return CS.Tesvalk.Engine.SceneObject('owner'):AddComponent(t) end ";

    /// <summary>
    /// Statics and singletons live on the host side, out of reach of a chunk's locals. AfterTest
    /// destroys the singletons, clears new globals and empties the log before the next row runs in
    /// the same environment.
    /// </summary>
    public void Dispose() => lua.AfterTest();

    /// <summary>
    /// Lua divides as floating point, so 0/0 gives NaN, 1/0 Infinity and -1/0 -Infinity without an
    /// error of its own; the refusal has to come from the member. For vectors one bad component is
    /// enough, and the message names the property rather than the component, except for
    /// Camera.rect, which names rect.width. Some members also have a range: -1 is finite but below
    /// the 0 that shakeAcceleration allows, and 3600 is above the 10 seconds that
    /// FirstSampleTimeout allows. The registeredAction row fails because the member cannot be
    /// written, whatever the value.
    /// </summary>
    [Theory]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).spacing = 0/0", "PageView.spacing must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).flickSpeed = 1/0", "PageView.flickSpeed must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).snapTime = -1/0", "PageView.snapTime must be a finite number, got -Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.VerticalLayoutGroup).spacing = 0/0", "VerticalLayoutGroup.spacing must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.LayoutElement).preferredWidth = 1/0", "LayoutElement.preferredWidth must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.LayoutElement).preferredHeight = 0/0", "LayoutElement.preferredHeight must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.EventSystem).multiClickTime = 0/0", "EventSystem.multiClickTime must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.EventSystem):RaycastAll(CS.Tesvalk.Engine.Vector2(1, 1), nil)", "EventSystem.RaycastAll needs a list to fill with the results, got nil")]
    [InlineData("add(CS.Tesvalk.Engine.UI.ParticleSystem).bursts = nil", "ParticleSystem.bursts must be a list of bursts, got nil; an empty list means none")]
    [InlineData("add(CS.SpriteAnimation).frameRate = 0/0", "SpriteAnimation.frameRate must be a finite number, got NaN")]
    [InlineData("add(CS.Guide).radius = 0/0", "Guide.radius must be a finite number, got NaN")]
    [InlineData("add(CS.Guide).addY = 1/0", "Guide.addY must be a finite number, got Infinity")]
    [InlineData("add(CS.Guide).smoothTime = 1/0", "Guide.smoothTime must be a finite number, got Infinity")]
    // Assigning the registry would drop every registration, leaking their callables, and the next answer would fail on nil.
    [InlineData("CS.AndTerrace().registeredAction = {}", "'registeredAction' is not a writable member of AndTerrace")]
    [InlineData("add(CS.ItemGroup).gap = 0/0", "ItemGroup.gap must be a finite number, got NaN")]
    [InlineData("add(CS.ItemGroup).offset = 1/0", "ItemGroup.offset must be a finite number, got Infinity")]
    [InlineData("add(CS.ItemGroup).totalSize = 0/0", "ItemGroup.totalSize must be a finite number, got NaN")]
    [InlineData("add(CS.HorizontalGraphicTable).gap = -1/0", "HorizontalGraphicTable.gap must be a finite number, got -Infinity")]
    [InlineData("add(CS.Vek.Console).shakeAcceleration = -1", "Console.shakeAcceleration must be a finite number, 0 or more, got -1")]
    [InlineData("add(CS.Vek.Console).shakeAcceleration = 0/0", "Console.shakeAcceleration must be a finite number, 0 or more, got NaN")]
    [InlineData("CS.CSLuaEnvComponent.gcInterval = 1/0", "CSLuaEnvComponent.gcInterval must be a finite number, got Infinity")]
    [InlineData("CS.Vek.AudioManager.soundVolumeFactor = 0/0", "AudioManager.soundVolumeFactor must be a finite number, got NaN")]
    [InlineData("CS.Vek.AudioManager.GetInstance():StopBackground(1/0)", "AudioManager.StopBackground: the fade length must be a finite number of seconds, got Infinity")]
    [InlineData("CS.Vek.AudioManager.GetInstance():PlayBackground('Music', 1, 0/0)", "AudioManager.PlayBackground: the fade length must be a finite number of seconds, got NaN")]
    // A microphone that delivers nothing would hold the game for as long as this says.
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 1/0", "RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got Infinity")]
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 0/0", "RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got NaN")]
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 3600", "RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got 3600")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).orthographicSize = 0/0", "Camera.orthographicSize must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).fieldOfView = 1/0", "Camera.fieldOfView must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).depth = 0/0", "Camera.depth must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).nearClipPlane = -1/0", "Camera.nearClipPlane must be a finite number, got -Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).farClipPlane = 1/0", "Camera.farClipPlane must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.Camera).rect = CS.Tesvalk.Engine.Rect(0, 0, 0/0, 1)", "Camera.rect.width must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.ParticleSystem).emissionRate = 1/0", "ParticleSystem.emissionRate must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.ParticleSystem).startSpeed = CS.Tesvalk.Engine.Vector2(0/0, 1)", "ParticleSystem.startSpeed must be a finite number, got NaN")]
    [InlineData("CS.Tesvalk.Engine.WebCamTexture().requestedFPS = 0/0", "WebCamTexture.requestedFPS must be a finite number, got NaN")]
    [InlineData("add(CS.Guide).xVelocity = 1/0", "Guide.xVelocity must be a finite number, got Infinity")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform.localPosition = CS.Tesvalk.Engine.Vector3(0, 0/0, 0)", "Transform.localPosition must be a finite number, got NaN")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform.position = CS.Tesvalk.Engine.Vector3(1/0, 0, 0)", "Transform.position must be a finite number, got Infinity")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform.localScale = CS.Tesvalk.Engine.Vector3(1, 1, 0/0)", "Transform.localScale must be a finite number, got NaN")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform.localEulerAngles = CS.Tesvalk.Engine.Vector3(0, 0, 1/0)", "Transform.localEulerAngles must be a finite number, got Infinity")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform.rotation = CS.Tesvalk.Engine.Quaternion(0/0, 0, 0, 1)", "Transform.rotation must be a finite number, got NaN")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform:Rotate(CS.Tesvalk.Engine.Vector3(0, 0, 1), 0/0)", "Transform.Rotate's angle must be a finite number, got NaN")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform:RotateAround(CS.Tesvalk.Engine.Vector3(0, 0, 0), CS.Tesvalk.Engine.Vector3(0, 0, 1), 1/0)", "Transform.RotateAround's angle must be a finite number, got Infinity")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('o').transform:Translate(CS.Tesvalk.Engine.Vector3(0/0, 0, 0))", "Transform.Translate's translation must be a finite number, got NaN")]
    public void A_value_no_screen_can_use_fails_naming_the_member(string statement, string expected)
    {
        // Throws fails the test when nothing is thrown, so a value that is quietly accepted shows
        // up here. It also wants exactly LuaScriptException: a host exception that passed through
        // without being turned into a Lua error would not count.
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Component + statement));
        // Run names the chunk "test", and helper and statement share its first line, which gives
        // the prefix "test:1: ". The comparison is exact, so rewording a message or changing how a
        // number is printed (NaN, -Infinity, 3600) means changing its row as well.
        Assert.Equal("test:1: " + expected, e.LuaMessage);
    }
}
