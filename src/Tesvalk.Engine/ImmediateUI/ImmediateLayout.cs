/*
 * Places controls with a stack of open groups held in static fields: BeginFrame pushes the root
 * group, the Begin calls push more, and Next gives each control a rectangle at the top group's
 * cursor, which Immediate then draws. The End calls store a group's totals and pop it, and
 * EndGroup also moves the parent past it. Controls are placed in a single pass, so stretching
 * relies on totals stored the frame before. Those are looked up by the order in which groups open,
 * so Begin and End calls have to pair up and keep the same order from frame to frame.
 */
namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// Immediate-mode controls placed automatically: one after another down a vertical group (a
/// window's contents, an area, a scroll view) or across a horizontal one. Controls that stretch
/// share what a group has left; the share comes from the group's last frame, so a group whose
/// contents change settles one frame later. Outside windows and areas the group is the screen.
/// </summary>
public static class ImmediateLayout
{
    /// <summary>
    /// A pooled stack entry, taken over by whichever group next opens at its depth, so Push and its
    /// callers have to set its fields anew.
    /// </summary>
    private sealed class Group
    {
        /// <summary>
        /// Picks the main axis: x when true, y when false. Cursor and the fixed totals run along
        /// it, Cross is measured across it.
        /// </summary>
        public bool Horizontal;
        public float X, Y, Width, Height;
        /// <summary>
        /// True when the length along the main axis is known as the group opens. Without it there
        /// is no remainder to divide, so Share is not used.
        /// </summary>
        public bool KnownMain;
        /// <summary>
        /// Cursor is the distance used up so far from the group's start; Cross is the largest
        /// extent across it, margins included.
        /// </summary>
        public float Cursor, Cross;
        /// <summary>
        /// Length that does not stretch, including the margins of controls that do. Now is being
        /// summed in this frame; Last is the finished sum that Share subtracts.
        /// </summary>
        public float FixedNow, FixedLast;
        /// <summary>
        /// How many controls and flexible spaces divide the remainder, counted the same way over
        /// two frames.
        /// </summary>
        public int ExpandNow, ExpandLast;
        public int Key;
        public bool Scroll;
    }

    /// <summary>
    /// What a closing group leaves for the group that opens with the same key in the next frame.
    /// </summary>
    private struct Memory
    {
        public float Fixed, Cross;
        public int Expand;
    }

    private struct Options
    {
        /// <summary>
        /// Zero or less counts as not given; the style's fixed size, stretching or the content then
        /// decides.
        /// </summary>
        public float Width, Height;
        public sbyte ExpandWidth, ExpandHeight; // -1 unset, 0 no, 1 yes
    }

    /// <summary>
    /// Entries below s_depth are the open groups, with the root at index 0; the others wait for
    /// reuse.
    /// </summary>
    private static readonly List<Group> s_pool = new();
    private static int s_depth;
    /// <summary>
    /// Entries are overwritten by key and not removed, so the size is bounded by the largest number
    /// of groups opened in one frame.
    /// </summary>
    private static readonly Dictionary<int, Memory> s_memory = new();
    private static int s_keySeq;
    private static readonly ImmediateContent s_empty = new();

    /// <summary>Pixels a scroll view gets where its group's height is not known and none is given.</summary>
    public const float DefaultScrollHeight = 150f;

    /// <summary>The rectangle of the last control placed, in the coordinates it was drawn in.</summary>
    public static Rect lastRect { get; private set; }

    public static ImmediateLayoutOption Width(float width) => new(ImmediateLayoutOption.Kind.Width, width);

    public static ImmediateLayoutOption Height(float height) => new(ImmediateLayoutOption.Kind.Height, height);

    public static ImmediateLayoutOption ExpandWidth(bool expand) => new(ImmediateLayoutOption.Kind.ExpandWidth, expand ? 1 : 0);

    public static ImmediateLayoutOption ExpandHeight(bool expand) => new(ImmediateLayoutOption.Kind.ExpandHeight, expand ? 1 : 0);

    public static void Label(string text) => Label(text, ReadOnlySpan<ImmediateLayoutOption>.Empty);

    /// <summary>
    /// Wraps the single option in a span over the parameter, which spares the array a params call
    /// would allocate.
    /// </summary>
    public static void Label(string text, ImmediateLayoutOption option) => Label(text, new ReadOnlySpan<ImmediateLayoutOption>(in option));

    public static void Label(string text, params ImmediateLayoutOption[] options) => Label(text, new ReadOnlySpan<ImmediateLayoutOption>(options));

    public static void Label(ImmediateContent content, params ImmediateLayoutOption[] options) => Label(content, Immediate.skin.label, options);

    public static void Label(ImmediateContent content, ImmediateStyle style, params ImmediateLayoutOption[] options)
    {
        // Has to come before Next, which would otherwise move the group's cursor and change its
        // totals.
        if (!Immediate.isDrawing) return;
        Immediate.Label(Next(style, content, Read(options)), content, style);
    }

    private static void Label(string text, ReadOnlySpan<ImmediateLayoutOption> options)
    {
        if (!Immediate.isDrawing) return;
        var style = Immediate.skin.label;
        var rect = Next(style, TextContent(text), Read(options));
        Immediate.Label(rect, text, style);
    }

    public static void Box(string text, params ImmediateLayoutOption[] options)
    {
        if (!Immediate.isDrawing) return;
        var content = new ImmediateContent(text);
        Immediate.Box(Next(Immediate.skin.box, content, Read(options)), content, Immediate.skin.box);
    }

    public static bool Button(string text, params ImmediateLayoutOption[] options) => Button(new ImmediateContent(text), Immediate.skin.button, Read(options));

    /// <summary>
    /// A defaulted Options holds 0 in the expand fields, which means an explicit no; -1 leaves the
    /// choice to the style.
    /// </summary>
    public static bool Button(ImmediateContent content) => Button(content, Immediate.skin.button, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static bool Button(ImmediateContent content, ImmediateLayoutOption option) => Button(content, Immediate.skin.button, Read(new ReadOnlySpan<ImmediateLayoutOption>(in option)));

    public static bool Button(ImmediateContent content, params ImmediateLayoutOption[] options) => Button(content, Immediate.skin.button, Read(options));

    public static bool Button(ImmediateContent content, ImmediateStyle style, params ImmediateLayoutOption[] options) => Button(content, style, Read(options));

    private static bool Button(ImmediateContent content, ImmediateStyle style, in Options options)
    {
        if (!Immediate.isDrawing) return false;
        return Immediate.Button(Next(style, content, options), content, style);
    }

    public static bool Toggle(bool value, string text, params ImmediateLayoutOption[] options) => Toggle(value, new ImmediateContent(text), Immediate.skin.toggle, Read(options));

    public static bool Toggle(bool value, ImmediateContent content) => Toggle(value, content, Immediate.skin.toggle, Read(ReadOnlySpan<ImmediateLayoutOption>.Empty));

    public static bool Toggle(bool value, ImmediateContent content, ImmediateLayoutOption option) => Toggle(value, content, Immediate.skin.toggle, Read(new ReadOnlySpan<ImmediateLayoutOption>(in option)));

    public static bool Toggle(bool value, ImmediateContent content, params ImmediateLayoutOption[] options) => Toggle(value, content, Immediate.skin.toggle, Read(options));

    public static bool Toggle(bool value, ImmediateContent content, ImmediateStyle style, params ImmediateLayoutOption[] options) => Toggle(value, content, style, Read(options));

    private static bool Toggle(bool value, ImmediateContent content, ImmediateStyle style, in Options options)
    {
        // Hands the value back unchanged, so a caller that assigns the result to its own state
        // keeps it.
        if (!Immediate.isDrawing) return value;
        return Immediate.Toggle(Next(style, content, options), value, content, style);
    }

    /// <summary>Fixed space along the group: down a vertical one, across a horizontal one.</summary>
    public static void Space(float pixels)
    {
        if (!Immediate.isDrawing || s_depth == 0) return;
        var g = Top;
        // Counted as fixed too, so that stretching controls get that much less in the next frame.
        g.Cursor += pixels;
        g.FixedNow += pixels;
    }

    /// <summary>Space that takes what the group has left (shared with the controls that stretch).</summary>
    public static void FlexibleSpace()
    {
        if (!Immediate.isDrawing || s_depth == 0) return;
        var g = Top;
        if (!g.KnownMain) return;
        // The share goes into the cursor but not into FixedNow. In a 400 pixel row whose only
        // other control takes 108 with margins, the space settles at 292 and pushes that control
        // to the right edge.
        g.Cursor += Share(g);
        g.ExpandNow++;
    }

    public static void BeginHorizontal() => BeginGroup(true, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static void BeginHorizontal(params ImmediateLayoutOption[] options) => BeginGroup(true, Read(options));

    public static void EndHorizontal() => EndGroup(true);

    public static void BeginVertical() => BeginGroup(false, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static void BeginVertical(params ImmediateLayoutOption[] options) => BeginGroup(false, Read(options));

    public static void EndVertical() => EndGroup(false);

    /// <summary>A vertical group at a fixed rectangle (in the current coordinates), independent of the groups around it.</summary>
    public static void BeginArea(Rect screenRect)
    {
        if (!Immediate.isDrawing) return;
        var g = Push(false, screenRect.x, screenRect.y, screenRect.width, screenRect.height, true);
        g.Key = NextKey();
        LoadMemory(g);
    }

    public static void EndArea()
    {
        if (!Immediate.isDrawing || s_depth <= 1) return;
        // Pops without touching the parent's cursor or totals, which is what keeps an area
        // independent of the group around it.
        SaveMemory(Top);
        s_depth--;
    }

    /// <summary>A scroll view that takes the space its group has left; see <see cref="Immediate.BeginScrollView"/> for the scrolling rules.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition) => BeginScrollView(scrollPosition, ReadOnlySpan<ImmediateLayoutOption>.Empty);

    public static Vector2 BeginScrollView(Vector2 scrollPosition, params ImmediateLayoutOption[] options) => BeginScrollView(scrollPosition, new ReadOnlySpan<ImmediateLayoutOption>(options));

    private static Vector2 BeginScrollView(Vector2 scrollPosition, ReadOnlySpan<ImmediateLayoutOption> options)
    {
        if (!Immediate.isDrawing) return scrollPosition;
        var style = Immediate.skin.scrollView;
        // There is no content to measure yet, so the size comes from the options, the style, the
        // group's share or the default height.
        var rect = Next(style, s_empty, Read(options), measureContent: false);
        var result = Immediate.BeginScroll(Immediate.ToAbsolute(rect), scrollPosition, -1f, out float viewWidth);
        // Contents are placed from 0,0 in the view's own coordinates. The height is unknown until
        // the contents are placed, so nothing inside stretches vertically.
        var g = Push(false, 0f, 0f, viewWidth, 0f, false);
        g.Scroll = true;
        g.Key = NextKey();
        LoadMemory(g);
        return result;
    }

    public static void EndScrollView()
    {
        if (!Immediate.isDrawing || s_depth <= 1 || !Top.Scroll) return;
        var g = Top;
        SaveMemory(g);
        s_depth--;
        // By now the cursor has passed all the contents, so it is their total height.
        Immediate.EndScroll(g.Cursor);
    }

    internal static void BeginFrame(int screenWidth, int screenHeight)
    {
        s_depth = 0;
        // Restarting the sequence gives the groups the same keys as last frame, as long as they
        // open in the same order.
        s_keySeq = 0;
        var root = Push(false, 0f, 0f, screenWidth, screenHeight, true);
        root.Key = NextKey();
        LoadMemory(root);
    }

    internal static void EndFrame()
    {
        // Only the root is stored here; a group still open is dropped and its key keeps the older
        // totals.
        if (s_depth > 0) SaveMemory(s_pool[0]);
        s_depth = 0;
    }

    internal static int Depth => s_depth;

    /// <summary>Opens a window's group; returns the depth to close back to.</summary>
    internal static int BeginWindow(Rect clientRect, UI.RectOffset padding)
    {
        int depth = s_depth;
        // The origin is the padding's corner, so positions are relative to the window's client
        // rectangle. Padding larger than the window gives a size of zero, not a negative one.
        var g = Push(false, padding.left, padding.top, Math.Max(0f, clientRect.width - padding.horizontal), Math.Max(0f, clientRect.height - padding.vertical), true);
        g.Key = NextKey();
        LoadMemory(g);
        return depth;
    }

    /// <summary>Closes whatever the window function left open, then the window's own group.</summary>
    internal static void EndWindow(int depth)
    {
        // The second condition keeps the root group open even if a depth of 0 is passed.
        while (s_depth > depth && s_depth > 1)
        {
            var g = Top;
            SaveMemory(g);
            s_depth--;
            // Each scroll view left open still needs its EndScroll, to match the BeginScroll made
            // when it opened.
            if (g.Scroll) Immediate.EndScroll(g.Cursor);
        }
    }

    private static Group Top => s_pool[s_depth - 1];

    /// <summary>
    /// A key is the group's place in the frame's opening order, starting at 1. A group that appears
    /// or vanishes shifts the keys after it, so later groups read another group's totals for a
    /// frame.
    /// </summary>
    private static int NextKey() => ++s_keySeq;

    private static Group Push(bool horizontal, float x, float y, float width, float height, bool knownMain)
    {
        // Depth grows by one at a time, so adding one entry is enough.
        if (s_pool.Count <= s_depth) s_pool.Add(new Group());
        var g = s_pool[s_depth++];
        g.Horizontal = horizontal;
        g.X = x;
        g.Y = y;
        g.Width = width;
        g.Height = height;
        g.KnownMain = knownMain;
        // Clears what the entry's previous user left. Key and the Last fields are not set here;
        // the caller fills them in.
        g.Cursor = g.Cross = g.FixedNow = 0f;
        g.ExpandNow = 0;
        g.Scroll = false;
        return g;
    }

    private static void LoadMemory(Group g)
    {
        // A key not seen before yields zeros, so on its first frame each stretching control is
        // offered the group's whole length.
        var m = s_memory.GetValueOrDefault(g.Key);
        g.FixedLast = m.Fixed;
        g.ExpandLast = m.Expand;
    }

    private static void SaveMemory(Group g) => s_memory[g.Key] = new Memory { Fixed = g.FixedNow, Expand = g.ExpandNow, Cross = g.Cross };

    /// <summary>
    /// Example: a 300 pixel row with two stretching buttons, each with margins of 4 + 4, stores
    /// Fixed 16 and Expand 2, so each gets (300 - 16) / 2 = 142. The lower bounds prevent a
    /// negative size and a division by zero.
    /// </summary>
    private static float Share(Group g) =>
        MathF.Max(0f, ((g.Horizontal ? g.Width : g.Height) - g.FixedLast) / Math.Max(1, g.ExpandLast));

    private static void BeginGroup(bool horizontal, in Options o)
    {
        if (!Immediate.isDrawing || s_depth == 0) return;
        var parent = Top;
        int key = NextKey();
        var memory = s_memory.GetValueOrDefault(key);
        float x, y, width, height = 0f;
        bool knownMain;
        if (!parent.Horizontal)
        {
            x = parent.X;
            y = parent.Y + parent.Cursor;
            // An unset ExpandWidth (-1) counts as yes here; only an explicit no makes a vertical
            // group take the width its contents had last frame.
            width = o.Width > 0 ? o.Width : horizontal || o.ExpandWidth != 0 ? parent.Width : memory.Cross;
            // A row's width is settled at this point, while a column's height depends on contents
            // still to come unless a height option fixes it.
            knownMain = horizontal;
            if (!horizontal && o.Height > 0)
            {
                height = o.Height;
                knownMain = true;
            }
        }
        else
        {
            x = parent.X + parent.Cursor;
            y = parent.Y;
            // The parent's cursor runs along x, so the width has to come from the option or from
            // what was remembered last frame.
            width = o.Width > 0 ? o.Width : memory.Cross > 0 && !horizontal ? memory.Cross : memory.Fixed;
            knownMain = horizontal && o.Width > 0;
        }
        var g = Push(horizontal, x, y, width, height, knownMain);
        g.Key = key;
        g.FixedLast = memory.Fixed;
        g.ExpandLast = memory.Expand;
    }

    private static void EndGroup(bool horizontal)
    {
        if (!Immediate.isDrawing || s_depth <= 1) return;
        var g = Top;
        if (g.Horizontal != horizontal || g.Scroll) return; // a mismatched end: leave the groups as they are
        SaveMemory(g);
        s_depth--;
        var parent = Top;
        // A known length is reported in full even if the contents are shorter or longer; otherwise
        // the contents decide.
        float width = g.Horizontal ? (g.KnownMain ? g.Width : g.Cursor) : MathF.Max(g.Width, g.Cross);
        float height = g.Horizontal ? g.Cross : (g.KnownMain ? g.Height : g.Cursor);
        float along = parent.Horizontal ? width : height, across = parent.Horizontal ? height : width;
        // To the parent a closed group is one fixed block. A row whose tallest control takes 40
        // with margins moves a vertical parent down by 40.
        parent.Cursor += along;
        parent.FixedNow += along;
        if (across > parent.Cross) parent.Cross = across;
    }

    /// <summary>
    /// Returns one shared instance to avoid an allocation per label; its text holds only until the
    /// next call.
    /// </summary>
    private static ImmediateContent TextContent(string text)
    {
        s_empty.text = "";
        s_scratchText.text = text ?? "";
        return s_scratchText;
    }

    private static readonly ImmediateContent s_scratchText = new();

    /// <summary>
    /// When the same kind of option is given twice, the later one wins.
    /// </summary>
    private static Options Read(ReadOnlySpan<ImmediateLayoutOption> options)
    {
        var o = new Options { ExpandWidth = -1, ExpandHeight = -1 };
        foreach (var option in options)
        {
            switch (option.kind)
            {
                case ImmediateLayoutOption.Kind.Width: o.Width = option.value; break;
                case ImmediateLayoutOption.Kind.Height: o.Height = option.value; break;
                case ImmediateLayoutOption.Kind.ExpandWidth: o.ExpandWidth = (sbyte)(option.value != 0 ? 1 : 0); break;
                case ImmediateLayoutOption.Kind.ExpandHeight: o.ExpandHeight = (sbyte)(option.value != 0 ? 1 : 0); break;
            }
        }
        return o;
    }

    /// <summary>
    /// A null array becomes an empty span, so it reads as no options.
    /// </summary>
    private static Options Read(ImmediateLayoutOption[]? options) => Read(new ReadOnlySpan<ImmediateLayoutOption>(options));

    /// <summary>The next control's rectangle in the current group, which then moves on past it.</summary>
    private static Rect Next(ImmediateStyle style, ImmediateContent content, in Options o, bool measureContent = true)
    {
        if (s_depth == 0) return default;
        var g = Top;
        var m = style.margin;
        // An explicit option beats the style; the style decides only while the option is unset.
        bool expandW = o.ExpandWidth >= 0 ? o.ExpandWidth == 1 : style.stretchWidth;
        bool expandH = o.ExpandHeight >= 0 ? o.ExpandHeight == 1 : style.stretchHeight;
        float fixedW = o.Width > 0 ? o.Width : style.fixedWidth;
        float fixedH = o.Height > 0 ? o.Height : style.fixedHeight;
        Rect r;
        if (!g.Horizontal)
        {
            float avail = MathF.Max(0f, g.Width - m.horizontal);
            // Natural width is capped to the room left between the margins: in a 200 pixel group
            // with margins of 4 + 4, a text 250 wide gets 192. A fixed width is not capped.
            float w = fixedW > 0 ? fixedW : expandW || !measureContent ? avail : MathF.Min(style.CalcSize(content).x, avail);
            // A fixed height rules out stretching, and so does a group of unknown height, where
            // the control takes its content's height.
            bool expanding = fixedH <= 0 && expandH && g.KnownMain;
            // A scroll view in a group of unknown height has no share to take: it gets a usable height.
            float h = fixedH > 0 ? fixedH : expanding ? Share(g) : measureContent ? style.CalcHeight(content, w) : DefaultScrollHeight;
            r = new Rect(g.X + m.left, g.Y + g.Cursor + m.top, w, h);
            g.Cursor += h + m.vertical;
            if (expanding)
            {
                g.ExpandNow++;
                // Only the margins are fixed. Adding h would count the share as used and shrink
                // the remainder in the next frame.
                g.FixedNow += m.vertical;
            }
            else
            {
                g.FixedNow += h + m.vertical;
            }
            if (w + m.horizontal > g.Cross) g.Cross = w + m.horizontal;
        }
        else
        {
            bool expanding = fixedW <= 0 && expandW && g.KnownMain;
            float w = fixedW > 0 ? fixedW : expanding ? Share(g) : measureContent ? style.CalcSize(content).x : 0f;
            // Measured after the width is settled, because wrapped text gets taller as it gets
            // narrower.
            float h = fixedH > 0 ? fixedH : measureContent ? style.CalcHeight(content, w) : 0f;
            r = new Rect(g.X + g.Cursor + m.left, g.Y + m.top, w, h);
            g.Cursor += w + m.horizontal;
            if (expanding)
            {
                g.ExpandNow++;
                g.FixedNow += m.horizontal;
            }
            else
            {
                g.FixedNow += w + m.horizontal;
            }
            if (h + m.vertical > g.Cross) g.Cross = h + m.vertical;
        }
        lastRect = r;
        return r;
    }
}
