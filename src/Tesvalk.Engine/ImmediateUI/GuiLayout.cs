/*
 * Keeps a stack of open groups and turns each control call into a rectangle that Gui then draws.
 * BeginFrame pushes the screen as the root group, Next places a control at the top group's cursor
 * and moves the cursor on, and ending a horizontal or vertical group adds its size to its parent.
 * What a group used is saved under a key taken from its opening order and read back under that key
 * next frame to size stretching controls. Groups should therefore open in a steady order, each
 * Begin call paired with its End.
 */
namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// Immediate-mode controls placed automatically: one after another down a vertical group (a
/// window's contents, an area, a scroll view) or across a horizontal one. Controls that stretch
/// share what a group has left; the share comes from the group's last frame, so a group whose
/// contents change settles one frame later. Outside windows and areas the group is the screen.
/// </summary>
public static class GuiLayout
{
    private sealed class Group
    {
        public bool Horizontal;
        /// <summary>
        /// X and Y are the group's corner in the coordinates its controls are drawn in; a window or
        /// scroll view starts its own.
        /// </summary>
        public float X, Y, Width, Height;
        /// <summary>
        /// True when the size along the group is set before its contents are placed. Without it
        /// there is no remainder to share, so stretching controls are measured instead and
        /// FlexibleSpace takes nothing.
        /// </summary>
        public bool KnownMain;
        /// <summary>
        /// Cursor is the length used so far along the group, stretched parts included; Cross is the
        /// largest extent across it, margins included.
        /// </summary>
        public float Cursor, Cross;
        /// <summary>
        /// The current sum and last frame's are kept apart so that every share in one frame is
        /// divided from the same finished totals, whatever has been placed so far.
        /// </summary>
        public float FixedNow, FixedLast;
        public int ExpandNow, ExpandLast;
        public int Key;
        public bool Scroll;
    }

    /// <summary>
    /// What a closed group leaves for the group with the same key next frame; a key not seen before
    /// reads as zeros.
    /// </summary>
    private struct Memory
    {
        public float Fixed, Cross;
        public int Expand;
    }

    /// <summary>
    /// A width or height of 0 counts as not given and falls back to the style. The expand fields
    /// need an explicit -1, because their default of 0 already means "no".
    /// </summary>
    private struct Options
    {
        public float Width, Height;
        public sbyte ExpandWidth, ExpandHeight; // -1 unset, 0 no, 1 yes
    }

    /// <summary>
    /// Group objects are reused by depth: a reference stays valid after its group is popped, but
    /// only until something is pushed at that depth again.
    /// </summary>
    private static readonly List<Group> s_pool = new();
    private static int s_depth;
    /// <summary>
    /// Outlives the frame, unlike the stack and the key counter, which BeginFrame resets.
    /// </summary>
    private static readonly Dictionary<int, Memory> s_memory = new();
    private static int s_keySeq;
    private static readonly GuiContent s_empty = new();

    /// <summary>Pixels a scroll view gets where its group's height is not known and none is given.</summary>
    public const float DefaultScrollHeight = 150f;

    /// <summary>The rectangle of the last control placed, in the coordinates it was drawn in.</summary>
    public static Rect lastRect { get; private set; }

    public static GuiLayoutOption Width(float width) => new(GuiLayoutOption.Kind.Width, width);

    public static GuiLayoutOption Height(float height) => new(GuiLayoutOption.Kind.Height, height);

    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOption.Kind.ExpandWidth, expand ? 1 : 0);

    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOption.Kind.ExpandHeight, expand ? 1 : 0);

    public static void Label(string text) => Label(text, ReadOnlySpan<GuiLayoutOption>.Empty);

    /// <summary>
    /// Wraps the parameter itself as a one-element span, so a single option needs no array; the
    /// span must not outlive the call.
    /// </summary>
    public static void Label(string text, GuiLayoutOption option) => Label(text, new ReadOnlySpan<GuiLayoutOption>(in option));

    public static void Label(string text, params GuiLayoutOption[] options) => Label(text, new ReadOnlySpan<GuiLayoutOption>(options));

    public static void Label(GuiContent content, params GuiLayoutOption[] options) => Label(content, Gui.skin.label, options);

    public static void Label(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        if (!Gui.isDrawing) return;
        Gui.Label(Next(style, content, Read(options)), content, style);
    }

    /// <summary>
    /// Measures through the shared scratch content but draws from the string, so a plain text label
    /// creates no GuiContent here.
    /// </summary>
    private static void Label(string text, ReadOnlySpan<GuiLayoutOption> options)
    {
        if (!Gui.isDrawing) return;
        var style = Gui.skin.label;
        var rect = Next(style, TextContent(text), Read(options));
        Gui.Label(rect, text, style);
    }

    public static void Box(string text, params GuiLayoutOption[] options)
    {
        if (!Gui.isDrawing) return;
        var content = new GuiContent(text);
        Gui.Box(Next(Gui.skin.box, content, Read(options)), content, Gui.skin.box);
    }

    public static bool Button(string text, params GuiLayoutOption[] options) => Button(new GuiContent(text), Gui.skin.button, Read(options));

    public static bool Button(GuiContent content) => Button(content, Gui.skin.button, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static bool Button(GuiContent content, GuiLayoutOption option) => Button(content, Gui.skin.button, Read(new ReadOnlySpan<GuiLayoutOption>(in option)));

    public static bool Button(GuiContent content, params GuiLayoutOption[] options) => Button(content, Gui.skin.button, Read(options));

    public static bool Button(GuiContent content, GuiStyle style, params GuiLayoutOption[] options) => Button(content, style, Read(options));

    private static bool Button(GuiContent content, GuiStyle style, in Options options)
    {
        // No rectangle is taken while Gui is not drawing, so the group's cursor stays put and the
        // button reads as not pressed.
        if (!Gui.isDrawing) return false;
        return Gui.Button(Next(style, content, options), content, style);
    }

    public static bool Toggle(bool value, string text, params GuiLayoutOption[] options) => Toggle(value, new GuiContent(text), Gui.skin.toggle, Read(options));

    public static bool Toggle(bool value, GuiContent content) => Toggle(value, content, Gui.skin.toggle, Read(ReadOnlySpan<GuiLayoutOption>.Empty));

    public static bool Toggle(bool value, GuiContent content, GuiLayoutOption option) => Toggle(value, content, Gui.skin.toggle, Read(new ReadOnlySpan<GuiLayoutOption>(in option)));

    public static bool Toggle(bool value, GuiContent content, params GuiLayoutOption[] options) => Toggle(value, content, Gui.skin.toggle, Read(options));

    public static bool Toggle(bool value, GuiContent content, GuiStyle style, params GuiLayoutOption[] options) => Toggle(value, content, style, Read(options));

    private static bool Toggle(bool value, GuiContent content, GuiStyle style, in Options options)
    {
        // Hands the value back unchanged, so a caller that assigns the result each time keeps its
        // state when nothing is drawn.
        if (!Gui.isDrawing) return value;
        return Gui.Toggle(Next(style, content, options), value, content, style);
    }

    /// <summary>Fixed space along the group: down a vertical one, across a horizontal one.</summary>
    public static void Space(float pixels)
    {
        if (!Gui.isDrawing || s_depth == 0) return;
        var g = Top;
        g.Cursor += pixels;
        // Counted as fixed too, so next frame's shares leave these pixels out.
        g.FixedNow += pixels;
    }

    /// <summary>Space that takes what the group has left (shared with the controls that stretch).</summary>
    public static void FlexibleSpace()
    {
        if (!Gui.isDrawing || s_depth == 0) return;
        var g = Top;
        if (!g.KnownMain) return;
        // Moves the cursor but leaves FixedNow alone: the space is part of the remainder, and
        // counting it as fixed would shrink next frame's share.
        g.Cursor += Share(g);
        g.ExpandNow++;
    }

    public static void BeginHorizontal() => BeginGroup(true, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static void BeginHorizontal(params GuiLayoutOption[] options) => BeginGroup(true, Read(options));

    public static void EndHorizontal() => EndGroup(true);

    public static void BeginVertical() => BeginGroup(false, default(Options) with { ExpandWidth = -1, ExpandHeight = -1 });

    public static void BeginVertical(params GuiLayoutOption[] options) => BeginGroup(false, Read(options));

    public static void EndVertical() => EndGroup(false);

    /// <summary>A vertical group at a fixed rectangle (in the current coordinates), independent of the groups around it.</summary>
    public static void BeginArea(Rect screenRect)
    {
        if (!Gui.isDrawing) return;
        // The given height makes the main size known, so contents can stretch. The area never
        // touches its parent's cursor, here or in EndArea.
        var g = Push(false, screenRect.x, screenRect.y, screenRect.width, screenRect.height, true);
        g.Key = NextKey();
        LoadMemory(g);
    }

    public static void EndArea()
    {
        // Depth 1 is the root, which must stay. Whatever group is on top gets popped, so groups
        // opened inside the area have to be closed first.
        if (!Gui.isDrawing || s_depth <= 1) return;
        SaveMemory(Top);
        s_depth--;
    }

    /// <summary>A scroll view that takes the space its group has left; see <see cref="Gui.BeginScrollView"/> for the scrolling rules.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition) => BeginScrollView(scrollPosition, ReadOnlySpan<GuiLayoutOption>.Empty);

    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options) => BeginScrollView(scrollPosition, new ReadOnlySpan<GuiLayoutOption>(options));

    private static Vector2 BeginScrollView(Vector2 scrollPosition, ReadOnlySpan<GuiLayoutOption> options)
    {
        if (!Gui.isDrawing) return scrollPosition;
        var style = Gui.skin.scrollView;
        // The view has no content to measure yet, so Next gives it the group's width or a share
        // rather than asking the style for a size.
        var rect = Next(style, s_empty, Read(options), measureContent: false);
        var result = Gui.BeginScroll(Gui.ToAbsolute(rect), scrollPosition, -1f, out float viewWidth);
        // Contents are placed from the view's own origin. Their height is open-ended, so the main
        // size is not known and nothing inside stretches vertically.
        var g = Push(false, 0f, 0f, viewWidth, 0f, false);
        g.Scroll = true;
        g.Key = NextKey();
        LoadMemory(g);
        return result;
    }

    public static void EndScrollView()
    {
        if (!Gui.isDrawing || s_depth <= 1 || !Top.Scroll) return;
        var g = Top;
        SaveMemory(g);
        s_depth--;
        // The cursor has passed all the contents by now, so it is their total height, which Gui
        // could not be told at the start.
        Gui.EndScroll(g.Cursor);
    }

    internal static void BeginFrame(int screenWidth, int screenHeight)
    {
        s_depth = 0;
        // Restarting the count gives the root key 1 and the first group opened after it key 2 in
        // every frame, which is how a group finds its own memory.
        s_keySeq = 0;
        var root = Push(false, 0f, 0f, screenWidth, screenHeight, true);
        root.Key = NextKey();
        LoadMemory(root);
    }

    internal static void EndFrame()
    {
        // Only the root is saved here. Groups still open above it are dropped, and their keys keep
        // what was stored when they last closed.
        if (s_depth > 0) SaveMemory(s_pool[0]);
        s_depth = 0;
    }

    internal static int Depth => s_depth;

    /// <summary>Opens a window's group; returns the depth to close back to.</summary>
    internal static int BeginWindow(Rect clientRect, UI.RectOffset padding)
    {
        int depth = s_depth;
        // Positions are relative to the window, so only the size of clientRect matters: 200 pixels
        // wide with 10 of padding on each side leaves 180.
        var g = Push(false, padding.left, padding.top, Math.Max(0f, clientRect.width - padding.horizontal), Math.Max(0f, clientRect.height - padding.vertical), true);
        g.Key = NextKey();
        LoadMemory(g);
        return depth;
    }

    /// <summary>Closes whatever the window function left open, then the window's own group.</summary>
    internal static void EndWindow(int depth)
    {
        while (s_depth > depth && s_depth > 1)
        {
            var g = Top;
            SaveMemory(g);
            s_depth--;
            // A scroll view left open must also be ended in Gui, or its begin would have no
            // matching end.
            if (g.Scroll) Gui.EndScroll(g.Cursor);
        }
    }

    /// <summary>
    /// Needs an open group: at depth 0 the index would be -1 and throw, so callers check the depth
    /// first.
    /// </summary>
    private static Group Top => s_pool[s_depth - 1];

    /// <summary>
    /// Keys follow call order, not identity: a group that newly appears shifts the keys of those
    /// opened after it, which then read a neighbour's memory for that frame.
    /// </summary>
    private static int NextKey() => ++s_keySeq;

    /// <summary>
    /// Resets the running totals but not Key, FixedLast or ExpandLast, which still hold values from
    /// the object's previous use; the caller must set them before anything asks for a share.
    /// </summary>
    private static Group Push(bool horizontal, float x, float y, float width, float height, bool knownMain)
    {
        // Depth grows by one per push, so adding a single group is always enough.
        if (s_pool.Count <= s_depth) s_pool.Add(new Group());
        var g = s_pool[s_depth++];
        g.Horizontal = horizontal;
        g.X = x;
        g.Y = y;
        g.Width = width;
        g.Height = height;
        g.KnownMain = knownMain;
        g.Cursor = g.Cross = g.FixedNow = 0f;
        g.ExpandNow = 0;
        g.Scroll = false;
        return g;
    }

    private static void LoadMemory(Group g)
    {
        var m = s_memory.GetValueOrDefault(g.Key);
        g.FixedLast = m.Fixed;
        g.ExpandLast = m.Expand;
    }

    private static void SaveMemory(Group g) => s_memory[g.Key] = new Memory { Fixed = g.FixedNow, Expand = g.ExpandNow, Cross = g.Cross };

    /// <summary>
    /// Splits what the fixed parts left last frame evenly among the stretching ones. With 300
    /// pixels, 100 fixed and 2 stretching, each gets 100. With no memory yet the divisor is 1 and
    /// each gets the full 300; fixed parts larger than the group give 0, not a negative size.
    /// </summary>
    private static float Share(Group g) =>
        MathF.Max(0f, ((g.Horizontal ? g.Width : g.Height) - g.FixedLast) / Math.Max(1, g.ExpandLast));

    private static void BeginGroup(bool horizontal, in Options o)
    {
        if (!Gui.isDrawing || s_depth == 0) return;
        var parent = Top;
        int key = NextKey();
        // Read before Push because the remembered sizes may decide this group's width, not only
        // its shares.
        var memory = s_memory.GetValueOrDefault(key);
        float x, y, width, height = 0f;
        bool knownMain;
        if (!parent.Horizontal)
        {
            x = parent.X;
            y = parent.Y + parent.Cursor;
            // Down a vertical parent a group fills the width unless told otherwise; an unset
            // expand option (-1) counts as filling. Only a vertical group with expanding turned
            // off shrinks to the width its contents had last frame.
            width = o.Width > 0 ? o.Width : horizontal || o.ExpandWidth != 0 ? parent.Width : memory.Cross;
            // A row inside a column has its width settled here, so its controls can stretch; a
            // column needs an explicit height for that.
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
            // Across a horizontal parent the width is not handed down, so without an option it
            // comes from last frame's contents.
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
        // The root group cannot be closed by an unmatched end call.
        if (!Gui.isDrawing || s_depth <= 1) return;
        var g = Top;
        if (g.Horizontal != horizontal || g.Scroll) return; // a mismatched end: leave the groups as they are
        SaveMemory(g);
        s_depth--;
        var parent = Top;
        // Along its own direction a group reports its set size if known, even when the contents
        // are shorter or longer, and otherwise the length they used. A row of unknown width
        // holding 80 and 40 pixels reports 120.
        float width = g.Horizontal ? (g.KnownMain ? g.Width : g.Cursor) : MathF.Max(g.Width, g.Cross);
        float height = g.Horizontal ? g.Cross : (g.KnownMain ? g.Height : g.Cursor);
        float along = parent.Horizontal ? width : height, across = parent.Horizontal ? height : width;
        parent.Cursor += along;
        // A nested group counts wholly as fixed. In a 300-pixel column with a 40-pixel row and one
        // FlexibleSpace, the space gets 260 next frame.
        parent.FixedNow += along;
        if (across > parent.Cross) parent.Cross = across;
    }

    /// <summary>
    /// The returned object is shared and overwritten by the next call, so it must be used at once
    /// and not kept. Null text is measured as empty.
    /// </summary>
    private static GuiContent TextContent(string text)
    {
        s_empty.text = "";
        s_scratchText.text = text ?? "";
        return s_scratchText;
    }

    private static readonly GuiContent s_scratchText = new();

    private static Options Read(ReadOnlySpan<GuiLayoutOption> options)
    {
        // Later options override earlier ones of the same kind, and anything not listed stays
        // unset for the style to decide.
        var o = new Options { ExpandWidth = -1, ExpandHeight = -1 };
        foreach (var option in options)
        {
            switch (option.kind)
            {
                case GuiLayoutOption.Kind.Width: o.Width = option.value; break;
                case GuiLayoutOption.Kind.Height: o.Height = option.value; break;
                case GuiLayoutOption.Kind.ExpandWidth: o.ExpandWidth = (sbyte)(option.value != 0 ? 1 : 0); break;
                case GuiLayoutOption.Kind.ExpandHeight: o.ExpandHeight = (sbyte)(option.value != 0 ? 1 : 0); break;
            }
        }
        return o;
    }

    /// <summary>
    /// A null array becomes an empty span, so it acts like no options.
    /// </summary>
    private static Options Read(GuiLayoutOption[]? options) => Read(new ReadOnlySpan<GuiLayoutOption>(options));

    /// <summary>The next control's rectangle in the current group, which then moves on past it.</summary>
    private static Rect Next(GuiStyle style, GuiContent content, in Options o, bool measureContent = true)
    {
        // With no group open there is nowhere to place a control: the caller gets an empty
        // rectangle and lastRect keeps its value.
        if (s_depth == 0) return default;
        var g = Top;
        var m = style.margin;
        // An explicit option wins over the style in both directions, so ExpandWidth(false) also
        // stops a style that stretches.
        bool expandW = o.ExpandWidth >= 0 ? o.ExpandWidth == 1 : style.stretchWidth;
        bool expandH = o.ExpandHeight >= 0 ? o.ExpandHeight == 1 : style.stretchHeight;
        float fixedW = o.Width > 0 ? o.Width : style.fixedWidth;
        float fixedH = o.Height > 0 ? o.Height : style.fixedHeight;
        Rect r;
        if (!g.Horizontal)
        {
            float avail = MathF.Max(0f, g.Width - m.horizontal);
            // A measured width is capped at what the group offers after margins: in a 200-pixel
            // group with 8 of margin, a 250-pixel text gets 192. A fixed width is not capped.
            float w = fixedW > 0 ? fixedW : expandW || !measureContent ? avail : MathF.Min(style.CalcSize(content).x, avail);
            bool expanding = fixedH <= 0 && expandH && g.KnownMain;
            // A scroll view in a group of unknown height has no share to take: it gets a usable height.
            float h = fixedH > 0 ? fixedH : expanding ? Share(g) : measureContent ? style.CalcHeight(content, w) : DefaultScrollHeight;
            r = new Rect(g.X + m.left, g.Y + g.Cursor + m.top, w, h);
            g.Cursor += h + m.vertical;
            if (expanding)
            {
                g.ExpandNow++;
                // Only the margins are fixed here. Adding the stretched height would leave a lone
                // stretching control nothing to share next frame, and its size would swing between
                // full and zero.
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
            // Width is settled before height, because the style measures the height for that
            // width. A scroll view here gets no width of its own unless one is given or it can
            // stretch.
            float w = fixedW > 0 ? fixedW : expanding ? Share(g) : measureContent ? style.CalcSize(content).x : 0f;
            float h = fixedH > 0 ? fixedH : measureContent ? style.CalcHeight(content, w) : 0f;
            r = new Rect(g.X + g.Cursor + m.left, g.Y + m.top, w, h);
            g.Cursor += w + m.horizontal;
            if (expanding)
            {
                g.ExpandNow++;
                // As in the vertical case, the share itself stays out of the fixed sum.
                g.FixedNow += m.horizontal;
            }
            else
            {
                g.FixedNow += w + m.horizontal;
            }
            // The tallest control, margins included, becomes the height a row reports to its
            // parent when it ends.
            if (h + m.vertical > g.Cross) g.Cross = h + m.vertical;
        }
        lastRect = r;
        return r;
    }
}
