/*
 * Checks inline sprite tags in text from the script's side: which tags become quads, how large
 * they are and where they sit, and what is logged or thrown when they cannot be drawn. Each test
 * puts Prelude in front of its own Lua, which makes the canvas, the asset Icons and the helpers
 * text and layout. Prelude does not register Icons, so tests that need it call manager:Register
 * before laying out. Dispose destroys the canvas and empties the manager.
 */
using InlineSprite;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class InlineSpriteScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    // A canvas, an asset "Icons" of two 32 x 32 sprites (star, heart) on one texture, and a text maker.
    private const string Prelude = """
        local E, UI, IS = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI, CS.InlineSprite
        local manager = IS.InlineSpriteManager.GetInstance()
        canvas = canvas or E.SceneObject('Canvas', E.RectTransform)
        if canvas:GetComponent(UI.Canvas) == nil then canvas:AddComponent(UI.Canvas) end
        local texture = E.Texture2D(64, 32)
        local icons = IS.InlineSpriteAsset('Icons', texture)
        icons:AddSprite('star', E.Rect(0, 0, 32, 32))
        icons:AddSprite('heart', E.Rect(32, 0, 32, 32))
        local function text(content, width)
          local go = E.SceneObject('Line', E.RectTransform)
          go.transform:SetParent(canvas.transform, false)
          go.transform.sizeDelta = E.Vector2(width or 600, 200)
          local t = go:AddComponent(IS.InlineText)
          t.fontSize = 20
          t.alignment = UI.TextAnchor.MiddleCenter
          t.text = content
          return t
        end
        local function layout() UI.Canvas.ForceUpdateCanvases() end

        """;

    public void Dispose()
    {
        // Runs before AfterTest, which would forget the canvas global while the object stayed in
        // the scene. Setting it to nil also makes the next Prelude build a new canvas.
        lua.Run("if canvas then CS.Tesvalk.Engine.EngineObject.DestroyImmediate(canvas) canvas = nil end");
        InlineSpriteManager.GetInstance().Clear();
        lua.AfterTest();
    }

    [Fact]
    public void Found_sprites_are_drawn_and_a_missing_one_stays_text_with_one_warning()
    {
        // The repeated layouts and the added space make the text pass over its missing sprite
        // again, which must not repeat the warning. "2 2 3" is two sprites, two quads and three
        // tags: the text property still holds the tags as written, including those drawn as
        // sprites.
        Assert.Equal("2 2 3", lua.Show(Prelude + """
            manager:Register(icons)
            local t = text('a <sprite name=star> b <sprite index=1> c <sprite name=moon>')
            layout()
            for i = 1, 3 do layout() end
            t.text = t.text .. ' '
            layout()
            return t.spriteCount .. ' ' .. t.spriteGraphic.quadCount .. ' ' .. select(2, t.text:gsub('<sprite', ''))
            """));
        // Ordinary frames follow, so that a warning repeated by normal updates would be caught
        // too.
        Engine.Engine.Current.Step(1f / 60f, 3);
        Assert.Equal(["Warning: InlineText at 'Canvas/Line': the sprite asset 'Icons' has no sprite named 'moon'; the tag <sprite name=moon> is drawn as text."],
            lua.Lines.Where(l => l.StartsWith("Warning: InlineText", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The font size is 20, so a plain tag gives a height of 20 and scale=2 gives 40, while size=33
    /// sets the height outright. The last four are no tag, a tag with neither name nor index, an
    /// unclosed one and one whose scale is not a number; none of them gives a quad.
    /// </summary>
    [Theory]
    [InlineData("<sprite name=star>", "1 20.0")]
    [InlineData("<sprite name='star'>", "1 20.0")]
    [InlineData("<sprite name=\"heart\" scale=2>", "1 40.0")]
    [InlineData("<sprite index=0 size=33>", "1 33.0")]
    [InlineData("<spritely>", "0 -")]
    [InlineData("<sprite>", "0 -")]
    [InlineData("<sprite name=star", "0 -")]
    [InlineData("<sprite name=star scale=0/0>", "0 -")]
    public void Tag_forms_give_the_sprite_its_height_or_stay_text(string content, string expected)
    {
        // The height is read only when a quad exists; otherwise '-' stands in for it, so quad 0 is
        // not asked for in an empty graphic.
        Assert.Equal(expected, lua.Show(Prelude + $$"""
            manager:Register(icons)
            local t = text({{"\"" + content.Replace("\"", "\\\"") + "\""}})
            layout()
            local g = t.spriteGraphic
            return g.quadCount .. ' ' .. (g.quadCount > 0 and tostring(g:GetQuadRect(0).height) or '-')
            """));
    }

    [Theory]
    [InlineData("<sprite>", "the tag <sprite> is drawn as text: it needs either a name or an index")]
    [InlineData("<sprite name=star", "the tag <sprite name=star is drawn as text: it has no closing '>'")]
    [InlineData("<sprite name=star size=5000>", "the tag <sprite name=star size=5000> is drawn as text: the size '5000' is not a number above 0 and at most 1024")]
    [InlineData("<sprite index=7>", "the sprite asset 'Icons' has 2 sprites, none at index 7; the tag <sprite index=7> is drawn as text")]
    public void A_tag_that_cannot_be_drawn_is_named_in_its_warning(string content, string warning)
    {
        // The content goes between double quotes unescaped, so a row added here must not contain
        // double quotes or backslashes.
        lua.Run(Prelude + $"manager:Register(icons) text(\"{content}\") layout()");
        Assert.Contains($"Warning: InlineText at 'Canvas/Line': {warning}.", lua.Lines);
    }

    [Fact]
    public void A_lone_sprite_sits_centred_in_a_centred_line_and_a_tall_one_wraps_with_its_word()
    {
        // Quad rectangles are measured from the middle of the text, so a centred lone sprite has x
        // + width / 2 = 0. In a box 150 wide the 60 high heart no longer fits beside the words,
        // and a bottom edge below -20 shows that it moved to a lower line.
        Assert.Equal("0.0 1", lua.Show(Prelude + """
            manager:Register(icons)
            local one = text('<sprite name=star>')
            local wrapped = text('word word word <sprite name=heart size=60>', 150)
            layout()
            local r = one.spriteGraphic:GetQuadRect(0)
            local w = wrapped.spriteGraphic:GetQuadRect(0)
            return tostring(r.x + r.width / 2) .. ' ' .. tostring(w.y < -20 and 1 or 0)
            """));
    }

    [Fact]
    public void A_text_laid_out_before_its_asset_existed_draws_its_sprites_once_the_asset_is_registered()
    {
        // The first layout finds no asset and draws nothing. After Register the text itself is not
        // touched, so the second layout draws the star only if registering made the text rebuild.
        // The last step shows that a sprite added after registration can be used too.
        Assert.Equal("0 1 1", lua.Show(Prelude + """
            local t = text('<sprite name=star>')
            t.spriteAssetName = 'Icons'
            layout()
            local before = t.spriteGraphic.quadCount
            manager:Register(icons)
            layout()
            local after = t.spriteGraphic.quadCount
            icons:AddSprite('moon', E.Rect(0, 0, 8, 8))
            t.text = '<sprite name=moon>'
            layout()
            return before .. ' ' .. after .. ' ' .. t.spriteGraphic.quadCount
            """));
        Assert.Contains("Warning: InlineText at 'Canvas/Line': no sprite asset 'Icons' is registered; the tag <sprite name=star> is drawn as text.", lua.Lines);
    }

    /// <summary>
    /// Two rows need the nil and 0/0 of Lua to arrive as they are: a nil pivot stands for the
    /// default, while a NaN pivot is refused.
    /// </summary>
    [Theory]
    [InlineData("icons:AddSprite('star', E.Rect(0, 0, 4, 4))", "InlineSpriteAsset.AddSprite: 'Icons' has a sprite named 'star' already")]
    [InlineData("icons:AddSprite('big', E.Rect(0, 0, 1e9, 4))", "InlineSpriteAsset.AddSprite: the rectangle (x:0.00, y:0.00, width:1000000000.00, height:4.00) of 'big' does not lie inside the 64 x 32 texture")]
    [InlineData("icons:AddSprite('odd', E.Rect(0, 0, 4, 4), E.Vector2(0/0, 0))", "InlineSpriteAsset.AddSprite: the pivot (NaN, 0.00) of 'odd' must be two finite numbers from -1 to 2")]
    [InlineData("icons:AddSprite('far', E.Rect(0, 0, 4, 4), nil, 1/0)", "InlineSpriteAsset.AddSprite: the advance Infinity of 'far' must be from 0 to 16 times its width, or -1 for its width")]
    [InlineData("manager:Register(nil)", "InlineSpriteManager.Register: the asset is nil")]
    [InlineData("manager.defaultAsset = icons", "InlineSpriteManager.defaultAsset: register the asset 'Icons' first")]
    [InlineData("IS.InlineSpriteAsset(nil, texture)", "InlineSpriteAsset.new: the asset needs a name, got nil")]
    [InlineData("IS.InlineSpriteAsset.FromSprites('Mixed', { E.Sprite.Create(texture, E.Rect(0, 0, 4, 4), E.Vector2(0, 0), 100, E.Vector4(0, 0, 0, 0), 'a'), E.Sprite.Create(E.Texture2D(4, 4), E.Rect(0, 0, 4, 4), E.Vector2(0, 0), 100, E.Vector4(0, 0, 0, 0), 'b') })", "InlineSpriteAsset.FromSprites: the sprite 'b' lies on another texture than the others of 'Mixed'")]
    [InlineData("IS.InlineSpriteAsset.FromSprites('Nameless', { E.Sprite.Create(texture) })", "InlineSpriteAsset.FromSprites: sprite 1 of 'Nameless' has no name")]
    [InlineData("text('x').spriteScale = 0/0", "InlineText.spriteScale must be a number from 0.01 to 10, got NaN")]
    public void Bad_calls_fail_naming_the_member(string statement, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Prelude + statement));
        // Prelude ends with a line break, so splitting it gives its 19 lines plus an empty last
        // piece: 20, the line on which the statement starts. Computing the number keeps the rows
        // valid when Prelude grows, as long as it still ends with that break.
        Assert.Equal($"test:{Prelude.Split('\n').Length}: {expected}", e.LuaMessage);
    }

    [Fact]
    public void An_asset_made_from_an_atlas_lists_its_sprites_by_name_for_scripts()
    {
        // The atlas object is destroyed before the asset is searched, so the asset must not depend
        // on it. The list counts from 1 in Lua, while a sprite's own index counts from 0, so heart
        // is list[2] but has index 1.
        Assert.Equal("2 star heart 1", lua.Show(Prelude + """
            local atlas = E.SceneObject('Atlas'):AddComponent(CS.Components.AtlasAsset)
            atlas:AddSprite(E.Sprite.Create(texture, E.Rect(0, 0, 32, 32), E.Vector2(0.5, 0.5), 100, E.Vector4(0, 0, 0, 0), 'star'))
            atlas:AddSprite(E.Sprite.Create(texture, E.Rect(32, 0, 32, 32), E.Vector2(0.5, 0.5), 100, E.Vector4(0, 0, 0, 0), 'heart'))
            local asset = IS.InlineSpriteAsset.FromAtlas('Atlas', atlas)
            local list = asset.sprites
            E.EngineObject.DestroyImmediate(atlas.sceneObject)
            return #list .. ' ' .. list[1].name .. ' ' .. list[2].name .. ' ' .. asset:FindSprite('heart').index
            """));
    }
}
