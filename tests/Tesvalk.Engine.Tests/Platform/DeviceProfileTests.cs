/*
 * Checks how a JSON device profile is read for the phone simulator, and above all that bad input
 * becomes text in Problems while a usable profile still comes back. The Parse helpers pass JSON to
 * DeviceProfile.Parse under a fixed file name, with the simulator's known methods as the names
 * allowed under "methods". The tests go from a full valid profile through single mistakes and
 * refused files to randomly damaged bytes. Problem texts are mostly compared word for word, so
 * changing a message means changing it here too.
 */
using System.Text;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Platform;

public sealed class DeviceProfileTests
{
    private static DeviceProfile Parse(string json) => Parse(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Takes raw bytes so that tests can pass input that is no valid text. The name given here is
    /// what the problem messages begin with.
    /// </summary>
    private static DeviceProfile Parse(byte[] json) => DeviceProfile.Parse("phone.json", json, PhoneSimulator.KnownMethods);

    [Fact]
    public void AProfileSetsFlagsLaunchDataAnswersAndNetworkEvents()
    {
        var p = Parse("""
            { // comments and trailing commas are fine
              "name": "Slow phone", "wcInstalled": false, "notificationsEnabled": false,
              "launch": { "nativeParams": "{\"scene\":\"level3\"}" },
              "methods": {
                "authorizeWc": { "outcome": "cancel", "delay": 2.5, "body": { "reason": "user" } },
                "playVideoAd": { "outcome": "skip", "seconds": 8 },
                "isWcInstall": { "throws": "java.lang.SecurityException: denied" },
              },
              "network": [ { "at": 3, "body": { "status": "none" } } ],
            }
            """);

        Assert.Empty(p.Problems);
        Assert.Equal("Slow phone", p.Name);
        Assert.False(p.WcInstalled);
        Assert.False(p.NotificationsEnabled);
        // Launch data stays a string even when it holds JSON: it is unescaped but not parsed. An
        // entry the profile doesn't mention, such as dotLaunchData below, reads as "{}".
        Assert.Equal("{\"scene\":\"level3\"}", p.Launch["nativeParams"]);
        Assert.Equal("{}", p.Launch["dotLaunchData"]);
        Assert.Equal(("cancel", 2.5), (p.Methods["authorizeWc"].Outcome, p.Methods["authorizeWc"].Delay!.Value));
        // Bodies are kept as JSON and written back without spaces, so the expected text is compact
        // though the profile's isn't.
        Assert.Equal("{\"reason\":\"user\"}", p.Methods["authorizeWc"].Body!.ToJsonString());
        Assert.Equal(8, p.Methods["playVideoAd"].Seconds);
        Assert.Equal("java.lang.SecurityException: denied", p.Methods["isWcInstall"].Throws);
        Assert.Equal([(3.0, "{\"status\":\"none\"}")], p.Network);
    }

    /// <summary>
    /// Bad input has two grades. Broken JSON, a repeated key or a root that is no object costs the
    /// whole file, and the message says that the default profile is used. An unknown key or a wrong
    /// value is reported by its path alone. What is allowed depends on the method: isWcInstall
    /// answers at once and accepts only "throws", while wcShare has no "seconds". Numbers are
    /// quoted as written, so 1e9 isn't spelled out, and a missing body is reported as null.
    /// </summary>
    [Theory]
    [InlineData("{ \"wcInstalled\": true", "phone.json: line 1, column 22: not valid JSON (Expected depth to be zero at the end of the JSON payload); the default profile is used")]
    [InlineData("{ \"name\": \"a\", \"launch\": { \"dotPoiData\": \"1\", \"dotPoiData\": \"2\" } }", "phone.json: $.launch has the key \"dotPoiData\" twice; the default profile is used")]
    [InlineData("[1, 2]", "phone.json: $ must be an object of settings; the default profile is used")]
    [InlineData("{ \"vibrate\": true }", "phone.json: $.vibrate is not a profile setting (name, wcInstalled, notificationsEnabled, launch, methods, network, location); it is ignored")]
    [InlineData("{ \"wcInstalled\": \"yes\" }", "phone.json: $.wcInstalled must be true or false, not \"yes\"")]
    [InlineData("{ \"launch\": { \"dotFoo\": \"x\" } }", "phone.json: $.launch.dotFoo is not launch data (nativeParams, dotLaunchData, dotInstallData, dotPoiData, dotContactData, dotPushInfoData); it is ignored")]
    [InlineData("{ \"methods\": { \"authorizeWc\": { \"outcome\": \"maybe\" } } }", "phone.json: $.methods.authorizeWc.outcome is \"maybe\"; authorizeWc ends in one of success, failure, cancel")]
    [InlineData("{ \"methods\": { \"authorizeWc\": { \"delay\": -1 } } }", "phone.json: $.methods.authorizeWc.delay must be a number of seconds from 0 to 3600, not -1")]
    [InlineData("{ \"methods\": { \"authorizeWc\": { \"delay\": 1e9 } } }", "phone.json: $.methods.authorizeWc.delay must be a number of seconds from 0 to 3600, not 1e9")]
    [InlineData("{ \"methods\": { \"isWcInstall\": { \"outcome\": \"success\" } } }", "phone.json: $.methods.isWcInstall.outcome does not apply: isWcInstall answers at once; only \"throws\" can be set for it")]
    [InlineData("{ \"methods\": { \"wcShare\": { \"seconds\": 3 } } }", "phone.json: $.methods.wcShare.seconds is not an answer setting (outcome, delay, body, throws); it is ignored")]
    [InlineData("{ \"methods\": { \"wcShare\": { \"body\": [1] } } }", "phone.json: $.methods.wcShare.body must be an object of extra answer fields, not [1]")]
    [InlineData("{ \"network\": [ { \"at\": 1 } ] }", "phone.json: $.network[0].body must be the object sent as the status, not null")]
    public void EachBadValueIsOneProblemNamingTheFileAndThePath(string json, string problem) =>
        Assert.Equal(problem, Assert.Single(Parse(json).Problems));

    [Fact]
    public void AnUnknownMethodIsAProblemListingTheKnownOnes()
    {
        string problem = Assert.Single(Parse("{ \"methods\": { \"authorizeQQ\": {} } }").Problems);

        // Checks only the beginning and end of the message, so the middle of the list of known
        // methods isn't fixed here.
        Assert.StartsWith("phone.json: $.methods.authorizeQQ names no Java method of the phone (known: authorizeFlashPhone, authorizeWc, clearPushInfoData, ", problem);
        Assert.EndsWith("); it is ignored", problem);
    }

    [Fact]
    public void OversizedDeeplyNestedAndNonUtf8FilesAreRefusedWithTheDefaults()
    {
        // The byte 0xFF can't occur in UTF-8, so this fails as text before it can fail as JSON.
        Assert.Equal(["phone.json: the file is not UTF-8 text; the default profile is used"], Parse([(byte)'{', 0xFF, (byte)'}']).Problems);
        // One byte over the limit. The array holds only zeros, which aren't JSON either, yet the
        // size is the single problem reported: it is checked first and ends the reading.
        Assert.Equal([$"phone.json: the file is {DeviceProfile.MaxFileBytes + 1} bytes, more than a profile's {DeviceProfile.MaxFileBytes}; the default profile is used"],
            Parse(new byte[DeviceProfile.MaxFileBytes + 1]).Problems);
        // The brackets balance, so only the depth is wrong: 40 arrays inside three objects. The
        // message gives a line and column instead of a path, which shows that the JSON reader
        // itself refused the text before any setting was looked at.
        var deep = Parse("{\"methods\":{\"wcShare\":{\"body\":" + new string('[', 40) + new string(']', 40) + "}}}");
        Assert.StartsWith("phone.json: line 1, column ", Assert.Single(deep.Problems));
        Assert.True(deep.WcInstalled);
    }

    [Fact]
    public void AMissingFileIsAProblem()
    {
        var p = DeviceProfile.Load("/nonexistent/phone.json", PhoneSimulator.KnownMethods);
        // A file that can't be found is reported like bad content, under the path passed in, and
        // doesn't raise an exception.
        Assert.Equal(["/nonexistent/phone.json: the file does not exist; the default profile is used"], p.Problems);
    }

    /// <summary>
    /// Hostile profiles: a valid one with bytes flipped, cut, repeated and spliced. The reader may
    /// report any problem, but must always return a usable profile and never throw.
    /// </summary>
    [Fact]
    public void MangledProfilesNeverThrow_FixedSeedFuzz()
    {
        byte[] seed = Encoding.UTF8.GetBytes("""
            { "name": "P", "wcInstalled": true, "launch": { "nativeParams": "{\"a\":1}" },
              "methods": { "authorizeWc": { "outcome": "cancel", "delay": 0.5, "body": { "k": [1, {"x": null}] } },
                           "playVideoAd": { "seconds": 3, "throws": "x: y" } },
              "network": [ { "at": 1, "body": {} } ] }
            """);
        // Pieces likely to upset a reader at a random place: lone brackets and quotes, a number
        // near the top of the double range, a negative zero, an escaped null character and half of
        // a surrogate pair, which is a well-formed escape but no character.
        string[] tokens = ["{", "}", "[", "]", "\"", ":", ",", "null", "1e308", "-0", "\\u0000", "\\ud800", "\"methods\"", "\"body\"", "true"];
        // A fixed seed makes the same 3000 inputs on each run, so a failure can be repeated.
        var random = new Random(1234);
        for (int i = 0; i < 3000; i++)
        {
            var bytes = new List<byte>(seed);
            int edits = random.Next(1, 6);
            // Makes one to five edits, as the upper bound of Next is exclusive. It stops early
            // once a cut has removed the last byte, since there is no valid position left to edit.
            for (int e = 0; e < edits && bytes.Count > 0; e++)
            {
                int at = random.Next(bytes.Count);
                // Overwrites a byte, cuts up to 19, inserts a token, or repeats up to 39 bytes in
                // place. Math.Min keeps the cut and the repeat within the list, and GetRange
                // returns a copy, so the list can be inserted into itself.
                switch (random.Next(4))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveRange(at, System.Math.Min(bytes.Count - at, random.Next(1, 20))); break;
                    case 2: bytes.InsertRange(at, Encoding.UTF8.GetBytes(tokens[random.Next(tokens.Length)])); break;
                    default: bytes.InsertRange(at, bytes.GetRange(at, System.Math.Min(bytes.Count - at, random.Next(1, 40)))); break;
                }
            }
            var profile = Parse(bytes.ToArray());
            // Whatever the damage did to the launch section, this entry must still exist, either
            // from the file or from the defaults.
            Assert.NotNull(profile.Launch["nativeParams"]);
            Assert.All(profile.Problems, p => Assert.StartsWith("phone.json: ", p));
            // Building a simulator from the result is the proof that the profile is usable: an
            // exception here fails the test just as one in Parse would.
            _ = new PhoneSimulator(profile);
        }
    }
}
