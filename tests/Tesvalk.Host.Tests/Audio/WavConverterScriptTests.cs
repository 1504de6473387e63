/*
 * Calls the WAVE converter from Lua snippets, which join what they find into one string for C# to
 * compare. The first two tests read the encoded bytes back with string.unpack, and the first also
 * turns them into a clip again. The last checks that bad arguments reach the script as Lua errors.
 * The tests share one HostLua, and Dispose calls its AfterTest after each of them.
 */
using Tesvalk.Host.Tests.Scripting;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Audio;

/// <summary>The WAVE converter as scripts call it: clips to file bytes and back, samples to a file, damaged input.</summary>
public sealed class WavConverterScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Fact]
    public void A_clip_becomes_a_wave_file_and_the_file_a_clip_again_with_loud_samples_saturated()
    {
        // Lua strings count from 1, so sample i starts at HeaderSize + 2 * i - 1: the first at
        // byte 45, just after the 44-byte header.
        string shown = lua.Show("""
            local W = CS.WavConverter
            local clip = CS.Tesvalk.Engine.AudioClip.Create("tone", 4, 1, 8000, false)
            clip:SetData({ 0, 0.5, -2, 1 }, 0)
            local bytes = W.FromAudioClip(clip)
            local back = W.ToAudioClip(bytes, "back")
            local data = {}
            for i = 1, 4 do data[i] = string.unpack("<i2", bytes, W.HeaderSize + 2 * i - 1) end
            return #bytes .. " " .. bytes:sub(1, 4) .. bytes:sub(9, 12) .. " " .. table.concat(data, ",")
              .. " " .. back.samples .. "x" .. back.channels .. "@" .. back.frequency
            """);
        // 52 bytes are the header of 44 and four samples of 2 bytes. The -2 comes back as -32767
        // because it is held at full scale.
        Assert.Equal("52 RIFFWAVE 0,16384,-32767,32767 4x1@8000", shown);
    }

    [Fact]
    public void Samples_from_a_table_encode_to_a_file_of_the_channels_and_rate_given()
    {
        // Positions 23 and 25 are the header offsets 22 (channels) and 24 (rate) counted from 1.
        // Two samples for two channels make one frame, hence 44 + 4 = 48 bytes.
        Assert.Equal("48 2 16000", lua.Show("""
            local bytes = CS.WavConverter.Encode({ 0.25, -0.25 }, 2, 16000)
            return #bytes .. " " .. string.unpack("<i2", bytes, 23) .. " " .. string.unpack("<i4", bytes, 25)
            """));
    }

    [Theory]
    [InlineData("CS.WavConverter.FromAudioClip(nil)", "WavConverter.FromAudioClip: the clip is nil")]
    [InlineData("CS.WavConverter.Encode({ 0.5 }, 0, 8000)", "WavConverter.Encode: channels must be 1 or more, got 0")]
    [InlineData("CS.WavConverter.Encode({ 0.5 }, 1, -3)", "WavConverter.Encode: frequency must be 1 or more, got -3")]
    [InlineData("CS.WavConverter.ToAudioClip(nil, 'voice.mp3')", "WavConverter.ToAudioClip: the bytes are nil")]
    [InlineData("CS.WavConverter.ToAudioClip('not a wave file', 'voice.mp3')", "voice.mp3: not a WAVE or Ogg Vorbis file (unknown magic)")]
    public void Bad_input_is_a_Lua_error_naming_what_was_wrong(string call, string message)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(call));
        Assert.StartsWith("test:1: ", e.LuaMessage);
        Assert.EndsWith(message, e.LuaMessage);
    }
}
