namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// GLSL 330 programs for the shaders the engine names. Every program shares one vertex stage
/// (position, texture coordinate, 8-bit vertex colour); fragment stages read the material's
/// properties as uniforms of the same names. Positions the properties give in screen pixels are
/// compared with <c>gl_FragCoord</c>, whose origin is bottom-left like the engine's screen; those in
/// canvas units go through <c>_CanvasToScreen</c> (canvas origin in screen pixels, scale factor).
/// </summary>
internal static class ShaderSources
{
    private const string TopGlow = "0.35"; // HighlightShading.TopGlow, which the CPU side uses

    /// <summary>
    /// Positions arrive in engine screen pixels (origin bottom-left, y up), which is also the
    /// device's framebuffer orientation, so they only need scaling to clip space. <c>_FlipY</c>
    /// draws upside down, into a texture that stands in for the screen: a GL may lay out the
    /// window's pixels top row first and rasterise it that way, and a texture drawn in the same
    /// orientation gets the very same pixels.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform vec2 _ScreenSize;
        uniform float _FlipY;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec2 p = vertexPosition / _ScreenSize * 2.0 - 1.0;
            gl_Position = vec4(p.x, _FlipY != 0.0 ? -p.y : p.y, 0.0, 1.0);
        }
        """;

    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform vec4 _ClipRect;
        uniform float _UseClipRect;
        uniform vec4 _CanvasToScreen;
        uniform vec2 _ScreenSize;
        uniform float _FlipY;
        out vec4 finalColor;

        // The fragment's position in screen pixels, bottom-left origin, however the target is laid out.
        vec2 screenPoint()
        {
            return _FlipY != 0.0 ? vec2(gl_FragCoord.x, _ScreenSize.y - gl_FragCoord.y) : gl_FragCoord.xy;
        }

        // A fragment's position in the canvas units of the graphic's canvas.
        vec2 canvasPoint()
        {
            float scale = _CanvasToScreen.z != 0.0 ? _CanvasToScreen.z : 1.0;
            return (screenPoint() - _CanvasToScreen.xy) / scale;
        }

        bool clipped()
        {
            vec2 p = screenPoint();
            return _UseClipRect != 0.0 && (p.x < _ClipRect.x || p.y < _ClipRect.y || p.x > _ClipRect.z || p.y > _ClipRect.w);
        }

        // 1 outside the box of half-size h around c, 0 inside, with a soft edge of about two units.
        float outsideBox(vec2 p, vec2 c, vec2 h)
        {
            vec2 d = abs(p - c) - abs(h);
            float dist = length(max(d, 0.0)) + min(max(d.x, d.y), 0.0);
            return smoothstep(-1.0, 1.0, dist);
        }

        """;

    public const string DefaultUI = Header + """
        void main()
        {
            if (clipped()) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor * _Color;
        }
        """;

    /// <summary>
    /// <see cref="DefaultUI"/> for materials that don't clip (nearly all): without the per-fragment
    /// clip test a software rasteriser shades noticeably faster; the colours are the same.
    /// </summary>
    public const string DefaultUIUnclipped = Header + """
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor * _Color;
        }
        """;

    /// <summary>A picture shown texel for texel (see <see cref="ShaderPrograms.UseCopy"/>).</summary>
    public const string Copy = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    /// <summary>A darkened overlay with the target's box cut out and a soft glow around the point above it.</summary>
    public const string GuideHighlight = Header + $$"""
        uniform vec4 _Center;
        uniform vec4 _RectangleSize;
        uniform vec4 _CenterTop;
        uniform float _Radius;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * _Color;
            vec2 p = canvasPoint();
            float keep = outsideBox(p, _Center.xy, _RectangleSize.xy);
            float r = max(_Radius, 0.001);
            float glow = 1.0 - {{TopGlow}} * (1.0 - smoothstep(0.0, r, distance(p, _CenterTop.xy)));
            finalColor = vec4(c.rgb, c.a * keep * glow);
        }
        """;

    /// <summary>A cover with the box of half-extents (<c>_SliderX</c>, <c>_SliderY</c>) around <c>_Center</c> left clear.</summary>
    public const string FocusCover = Header + """
        uniform vec4 _Center;
        uniform float _SliderX;
        uniform float _SliderY;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * _Color;
            float keep = outsideBox(canvasPoint(), _Center.xy, vec2(_SliderX, _SliderY));
            finalColor = vec4(c.rgb, c.a * keep);
        }
        """;

    /// <summary>Particles: tint at half strength is neutral (the tint is doubled); clipped to <c>_ClipRect</c> when asked.</summary>
    public const string ParticleClip = Header + """
        uniform vec4 _TintColor;
        void main()
        {
            if (clipped()) discard;
            finalColor = 2.0 * fragColor * _TintColor * texture(texture0, fragTexCoord);
        }
        """;
}
