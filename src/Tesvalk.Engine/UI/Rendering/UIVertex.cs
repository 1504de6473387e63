namespace Tesvalk.Engine.UI;

/// <summary>
/// One vertex of a UI mesh. While a graphic builds its mesh, <see cref="position"/> is in the
/// graphic's local space; in a <see cref="UIDrawList"/> it is in screen pixels (origin bottom-left, y up).
/// </summary>
public struct UIVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector4 tangent;
    public Color32 color;
    public Vector4 uv0;
    public Vector4 uv1;

    public UIVertex(Vector3 position, Color32 color, Vector2 uv0)
    {
        this.position = position;
        normal = new Vector3(0f, 0f, -1f);
        tangent = new Vector4(1f, 0f, 0f, -1f);
        this.color = color;
        this.uv0 = new Vector4(uv0.x, uv0.y, 0f, 0f);
        uv1 = default;
    }

    /// <summary>White, at the origin, with the normal and tangent a flat UI quad has.</summary>
    public static UIVertex simpleVert => new(Vector3.zero, new Color32(255, 255, 255, 255), Vector2.zero);
}
