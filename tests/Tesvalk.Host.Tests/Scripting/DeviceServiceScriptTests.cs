/*
 * Location, permission and camera calls are made from Lua against a simulated device. The location
 * tests replace the static LocationService.Source, either with null or with an answer parsed from
 * profile JSON, and then run the Status script, which starts the service and reads its state.
 * Since the source and the service outlive a test, Dispose stops the service and puts the earlier
 * source back. Other tests feed the parser bad JSON and check the camera's answers.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Platform;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>Location, permissions and the camera as scripts meet them on a phone without the hardware, or with the profile's.</summary>
public sealed class DeviceServiceScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    /// <summary>
    /// Captured as the test instance is created, before a test body can replace the source.
    /// </summary>
    private readonly Func<DeviceProfile.LocationAnswer?> _source = LocationService.Source;

    public void Dispose()
    {
        Input.location.Stop();
        LocationService.Source = _source;
        lua.AfterTest();
    }

    /// <summary>
    /// Start comes before the two reads, so the status shown is the outcome of the start: Failed or
    /// Running.
    /// </summary>
    private const string Status = "local L = CS.Tesvalk.Engine.Input.location L:Start() return tostring(L.isEnabledByUser) .. ' ' .. tostring(L.status)";

    [Fact]
    public void Without_a_location_in_the_profile_the_service_is_disabled_by_user_and_fails_to_start()
    {
        LocationService.Source = () => null;
        Assert.Equal("false Failed", lua.Show(Status));
        Assert.Contains("Warning: Location service: disabled by user", lua.Lines);
    }

    [Fact]
    public void With_a_profile_location_the_service_initialises_then_reports_the_fix()
    {
        // With a delay of 0 the service is Running straight after Start, with no engine step in
        // between.
        var profile = DeviceProfile.Parse("device.json", """{ "location": { "latitude": 48.2, "longitude": 16.37, "delay": 0 } }"""u8, PhoneSimulator.KnownMethods);
        Assert.Empty(profile.Problems);
        LocationService.Source = () => profile.Location;
        Assert.Equal("true Running", lua.Show(Status));
        // The profile gives no accuracy, so the 10 is the value used when it is left out.
        Assert.Equal("48.2 16.37 10", lua.Show(
            "local d = CS.Tesvalk.Engine.Input.location.lastData return string.format('%.1f %.2f %d', d.latitude, d.longitude, d.horizontalAccuracy)"));
    }

    /// <summary>
    /// One row has a number out of range, the other the wrong JSON type. Both are reported with the
    /// path of the value and what was found there, rather than thrown.
    /// </summary>
    [Theory]
    [InlineData("""{ "location": { "latitude": 120, "longitude": 0 } }""", "device.json: $.location.latitude must be a number from -90 to 90, not 120")]
    [InlineData("""{ "location": "on" }""", "device.json: $.location must be { \"latitude\": degrees, \"longitude\": degrees, ... }, not \"on\"")]
    public void A_bad_profile_location_is_a_problem_and_leaves_location_off(string json, string problem)
    {
        var profile = DeviceProfile.Parse("device.json", System.Text.Encoding.UTF8.GetBytes(json), PhoneSimulator.KnownMethods);
        Assert.Equal([problem], profile.Problems);
        Assert.Null(profile.Location);
    }

    /// <summary>
    /// A request for permission is done at once, though permission is not held. The texture can be
    /// created and played without an error, but isPlaying stays false and its width is 16.
    /// </summary>
    [Theory]
    [InlineData("return CS.Tesvalk.Engine.Application.HasUserAuthorization(CS.Tesvalk.Engine.UserAuthorization.WebCam)", "false")]
    [InlineData("return CS.Tesvalk.Engine.Application.RequestUserAuthorization(CS.Tesvalk.Engine.UserAuthorization.WebCam).isDone", "true")]
    [InlineData("return #CS.Tesvalk.Engine.WebCamTexture.devices", "0")]
    [InlineData("local c = CS.Tesvalk.Engine.WebCamTexture() c:Play() return tostring(c.isPlaying) .. c.width", "false16")]
    public void The_desktop_answers_as_a_phone_without_a_camera(string chunk, string expected)
    {
        Assert.Equal(expected, lua.Show(chunk));
    }

    [Fact]
    public void A_start_with_an_accuracy_that_is_not_a_number_is_refused_naming_the_member()
    {
        // In Lua 0/0 is NaN, which is still of type number, so the argument converts and the
        // refusal comes from Start itself.
        var e = Assert.Throws<LuaScriptException>(() => lua.Run("CS.Tesvalk.Engine.Input.location:Start(0/0)"));
        Assert.Contains("LocationService.Start: accuracy and distance must be numbers of metres", e.LuaMessage);
    }
}
