using Tesvalk.Engine;

/// <summary>World renderers and inline-sprite text: what scripts reach of this area.</summary>
public static partial class LuaExportLists
{
    private static Type[] RenderTypes =>
    [
        // Renderers drawn through the scene's cameras, and what they draw.
        typeof(Renderer), typeof(SpriteRenderer), typeof(SpriteDrawMode), typeof(MeshRenderer), typeof(MeshFilter), typeof(Mesh),
        typeof(SkinnedMeshRenderer), typeof(SortingLayer),
        // Text with sprites inline where it has sprite tags.
        typeof(InlineSprite.InlineSpriteManager), typeof(InlineSprite.InlineText), typeof(InlineSprite.InlineSpriteAsset),
        typeof(InlineSprite.InlineSpriteGraphic), typeof(InlineSprite.InlineSpriteInfo),
    ];

    private static Type[] RenderShapes => [];
}
