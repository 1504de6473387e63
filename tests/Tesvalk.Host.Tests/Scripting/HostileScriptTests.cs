/*
 * Runs Lua chunks that try to build endless or oversized structures, and checks both the refusal
 * and that the engine still works afterwards. Most chunks catch the error with pcall and return it
 * as text together with some state, which Show hands to the assertion; the inline text tests read
 * the warnings in the log instead. Tweens, the sprite manager and the canvas live outside the Lua
 * globals, so Dispose clears them before AfterTest.
 */
using InlineSprite;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>Scripts written to break the host through the renderers, inline text, tweens and the edit box: each fails as a Lua error naming the member, and later frames run.</summary>
public sealed class HostileScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose()
    {
        TweenRunner.KillAll();
        // Must come before AfterTest, which drops the canvas global and with it the script's only
        // handle on the object. Tests that build no canvas leave it nil, hence the check.
        lua.Run("if canvas then CS.Tesvalk.Engine.EngineObject.DestroyImmediate(canvas) canvas = nil end");
        InlineSpriteManager.GetInstance().Clear();
        lua.AfterTest();
    }

    /// <summary>
    /// Steps n frames of 0.05 seconds: Frames(3) covers 0.15 seconds, longer than the 0.1 second
    /// sequences above need.
    /// </summary>
    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Tesvalk.Engine.Engine.Current.Step(0.05f);
    }

    /// <summary>
    /// The rows close a ring through different methods and depths. In the fourth, a holds b and b
    /// holds c, so prepending a to c would give a &gt; b &gt; c &gt; a. The last row has no ring: c
    /// already belongs to a, and a tween can have only one parent.
    /// </summary>
    [Theory]
    [InlineData("a:Append(b) b:Append(a)", "Cannot append a tween: the tween contains this sequence, which would then contain itself.")]
    [InlineData("a:Append(b) b:Join(a)", "Cannot join a tween: the tween contains this sequence, which would then contain itself.")]
    [InlineData("a:Append(b) b:Insert(0, a)", "Cannot insert a tween: the tween contains this sequence, which would then contain itself.")]
    [InlineData("a:Append(b) b:Append(c) c:Prepend(a)", "Cannot prepend a tween: the tween contains this sequence, which would then contain itself.")]
    [InlineData("a:Prepend(a)", "Cannot prepend a tween: a sequence cannot contain itself.")]
    [InlineData("a:Append(c) b:Append(c)", "Cannot append a tween: the tween already belongs to a sequence.")]
    public void A_sequence_that_would_contain_itself_is_refused_and_the_sequences_still_play(string build, string error)
    {
        // Returns pcall's flag, c's duration and the first line of the error without its "test:1:
        // " prefix. The duration must still be 0.10, which shows that a refused call added nothing
        // to c. The extra parentheses drop gsub's second result, the count.
        string result = lua.Show($$"""
            local T = CS.Tesvalk.Engine.Tweens
            local F = T.TweenFactory
            a, b, c = F.Sequence(), F.Sequence(), F.Sequence()
            a:AppendInterval(0.1) b:AppendInterval(0.1) c:AppendInterval(0.1)
            local ok, err = pcall(function() {{build}} end)
            return string.format('%s %.2f %s', ok, c.Duration, (tostring(err):match('^[^\n]*'):gsub('^test:%d+: ', '')))
            """);
        Assert.Equal($"false 0.10 {error} (Parameter 'tween')", result);
        // Moves and completes the three sequences, nested or not: a ring that had slipped in would
        // show here as a walk without end.
        lua.Run("a:Goto(0.05) b:Goto(0.05) c:Goto(0.05) a:Complete() b:Complete() c:Complete()");
        Frames(3);
    }

    [Fact]
    public void Sequences_nested_past_the_limit_are_refused_where_they_are_nested()
    {
        // Each round nests a new sequence in the last one. depth starts at 1 for the root and
        // grows only on success, so at the refusal it equals MaxNesting. The bound of 100000 ends
        // the loop if no refusal comes. Goto on the root then has the deepest permitted chain
        // below it.
        Assert.Equal($"{Sequence.MaxNesting} Cannot append a tween: sequences would be nested more than {Sequence.MaxNesting} deep.", lua.Show("""
            local F = CS.Tesvalk.Engine.Tweens.TweenFactory
            root = F.Sequence()
            local last, depth = root, 1
            local ok, err
            repeat
              local s = F.Sequence()
              s:AppendInterval(0.01)
              ok, err = pcall(last.Append, last, s)
              if ok then last, depth = s, depth + 1 end
            until not ok or depth > 100000
            root:Goto(0.005)
            return depth .. ' ' .. tostring(err):match('Cannot.-deep%.')
            """));
        Frames(2);
    }

    [Theory]
    [InlineData("<sprite name=x' name='>", "the tag <sprite name=x' name='> is drawn as text: the value of 'name' has no closing '")]
    [InlineData("<sprite name=x\" index=\">", "the tag <sprite name=x\" index=\"> is drawn as text: the value of 'index' has no closing \"")]
    public void A_tag_whose_quote_closes_outside_it_stays_text_and_the_rest_of_the_text_draws(string content, string warning)
    {
        // The content is escaped and quoted into a Lua string, and a valid star tag follows it. "0
        // 1" means one sprite counted (1 - 1 = 0) and one quad drawn: the broken tag gave none and
        // did not swallow the star.
        Assert.Equal("0 1", lua.Show($$"""
            local E, UI, IS = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI, CS.InlineSprite
            canvas = E.SceneObject('Canvas', E.RectTransform)
            canvas:AddComponent(UI.Canvas)
            local icons = IS.InlineSpriteAsset('Icons', E.Texture2D(32, 32))
            icons:AddSprite('star', E.Rect(0, 0, 32, 32))
            IS.InlineSpriteManager.GetInstance():Register(icons)
            local go = E.SceneObject('Line', E.RectTransform)
            go.transform:SetParent(canvas.transform, false)
            local t = go:AddComponent(IS.InlineText)
            t.text = {{"\"" + content.Replace("\"", "\\\"") + "\""}} .. ' <sprite name=star>'
            UI.Canvas.ForceUpdateCanvases()
            return (t.spriteCount - 1) .. ' ' .. t.spriteGraphic.quadCount
            """));
        Assert.Contains($"Warning: InlineText at 'Canvas/Line': {warning}.", lua.Lines);
        Assert.DoesNotContain(lua.Lines, l => l.Contains("building its mesh failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second row the empty name comes last, after two good ones, so an unchanged count
    /// shows that the list is checked as a whole before any name is added.
    /// </summary>
    [Theory]
    [InlineData("local t = {} for i = 1, 300 do t[i] = 'Hostile' .. i end E.SortingLayer.Define(t)", "SortingLayer.Define: 300 new layers would make more than 256; none is added")]
    [InlineData("E.SortingLayer.Define({ 'HostileA', 'HostileB', '' })", "SortingLayer.Define: a sorting layer needs a name, got an empty text")]
    public void A_refused_sorting_layer_list_adds_none_of_its_names(string statement, string error)
    {
        Assert.Equal($"true false {error}", lua.Show($$"""
            local E = CS.Tesvalk.Engine
            local before = #E.SortingLayer.layers
            local ok, err = pcall(function() {{statement}} end)
            return tostring(#E.SortingLayer.layers == before) .. ' ' .. tostring(ok) .. ' ' .. tostring(err):gsub('^test:%d+: ', '')
            """));
    }

    [Fact]
    public void A_text_full_of_tags_that_cannot_be_drawn_warns_about_the_first_ones_only()
    {
        // The names all differ, so warnings cannot be held back merely as repeats. The 100 later
        // texts show that the limit belongs to the component and does not start again when its
        // text changes.
        Assert.Equal("0", lua.Show("""
            local E, UI, IS = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI, CS.InlineSprite
            canvas = E.SceneObject('Canvas', E.RectTransform)
            canvas:AddComponent(UI.Canvas)
            local icons = IS.InlineSpriteAsset('Icons', E.Texture2D(32, 32))
            IS.InlineSpriteManager.GetInstance():Register(icons)
            local go = E.SceneObject('Line', E.RectTransform)
            go.transform:SetParent(canvas.transform, false)
            local t = go:AddComponent(IS.InlineText)
            local parts = {}
            for i = 1, 5000 do parts[i] = '<sprite name=n' .. i .. '>' end
            t.text = table.concat(parts)
            UI.Canvas.ForceUpdateCanvases()
            for i = 1, 100 do t.text = '<sprite name=fresh' .. i .. '>' UI.Canvas.ForceUpdateCanvases() end
            return t.spriteCount
            """));
        // One warning for each of the first MaxWarnings tags, plus a closing one that says the
        // rest stay silent.
        var warnings = lua.Lines.Where(l => l.StartsWith("Warning: InlineText", StringComparison.Ordinal)).ToList();
        Assert.Equal(InlineText.MaxWarnings + 1, warnings.Count);
        Assert.Equal("Warning: InlineText at 'Canvas/Line': the sprite asset 'Icons' has no sprite named 'n1'; the tag <sprite name=n1> is drawn as text.", warnings[0]);
        Assert.Equal($"Warning: InlineText at 'Canvas/Line': more than {InlineText.MaxWarnings} tags cannot be drawn; the others are drawn as text without a warning.", warnings[^1]);
    }
}
