using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Tesvalk.Engine;
using Tesvalk.Engine.ImmediateUI;

namespace Vek;

/// <summary>
/// The in-game log console. While enabled it collects every line of the engine's log stream (the
/// tagged log included) into one list shared by all consoles, trimmed to the newest
/// <see cref="maxLogs"/>; opened with <see cref="toggleKey"/>, <see cref="toggleKey2"/> or a shake,
/// at most once per whole second of the clock, it shows them in a window of the immediate-mode UI,
/// coloured by kind, with a Clear button and a Collapse toggle that hides a line equal to the one
/// before it.
/// <para>Escape is the game's back key (and the phone's back button), so it is not a toggle key
/// by default: <see cref="toggleKey2"/> starts as <see cref="KeyCode.None"/>; set it to add one.</para>
/// </summary>
public sealed class Console : ScriptBehaviour
{
    /// <summary>One line of the console: the message, the stack trace that came with it, and its kind.</summary>
    public struct Log
    {
        public string message;
        public string stackTrace;
        public LogType type;

        public Log(string message, string stackTrace, LogType type)
        {
            this.message = message;
            this.stackTrace = stackTrace;
            this.type = type;
        }

        public override readonly string ToString() => $"[{type}] {message}";
    }

    /// <summary>A record and the text shown for it, made once when it arrives.</summary>
    private readonly record struct Entry(Log Record, string Shown);

    /// <summary>Characters of one message shown at most; the record keeps all of it.</summary>
    public const int MaxShownCharacters = 16 * 1024;

    private const int WindowId = 3927;
    private const string m_windowTitle = "Console";
    private const int m_margin = 5;
    private const int CachedLogLimit = 64;

    /// <summary>Whether the keys and the shake may open or close the window.</summary>
    public static bool IsOn = true;

    /// <summary>The most records kept while <see cref="restrictLogCount"/> is set; 0 or less keeps one.</summary>
    public static int maxLogs = 1000;

    public KeyCode toggleKey = KeyCode.BackQuote;

    /// <summary>A second opening key; none by default (see the class notes on Escape).</summary>
    public KeyCode toggleKey2 = KeyCode.None;

    public bool shakeToOpen = true;

    private float _shakeAcceleration = 18f;

    /// <summary>
    /// Threshold on the squared length of the device's acceleration, in units of standard gravity, 0 or
    /// more: a negative one would toggle the window every second with the device at rest.
    /// </summary>
    [Serialized]
    public float shakeAcceleration
    {
        get => _shakeAcceleration;
        set => _shakeAcceleration = value >= 0f && float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(null, $"Console.shakeAcceleration must be a finite number, 0 or more, got {value.ToString(CultureInfo.InvariantCulture)}");
    }

    public bool restrictLogCount = true;

    /// <summary>Whether the window can be dragged by its title bar.</summary>
    public bool enableDrag;

    private static readonly List<Entry> s_logs = new();
    private static readonly Dictionary<LogType, Color> s_logTypeColors = new()
    {
        [LogType.Assert] = Color.white,
        [LogType.Error] = Color.red,
        [LogType.Exception] = Color.red,
        [LogType.Log] = Color.white,
        [LogType.Warning] = Color.yellow,
    };

    // Every blank of the tooltips is a no-break space, so a tooltip never breaks inside.
    private static readonly ImmediateContent s_clearLabel = new("Clear", "Clear\u00A0the\u00A0contents\u00A0of\u00A0the\u00A0console.");
    private static readonly ImmediateContent s_collapseLabel = new("Collapse", "Hide\u00A0repeated\u00A0messages.");
    private static readonly ImmediateContent s_title = new(m_windowTitle);

    private static readonly Queue<string> s_cachedLog = new();
    private static readonly StringBuilder s_cachedLogStringBuilder = new(1000);
    private static int m_lastTime;
    private static Console? s_instance;

    // Lines logged while the list is being changed or drawn (a handler that logs, a warning from
    // drawing) wait here instead of changing the list under the running loop.
    private static readonly List<Log> s_pending = new();
    private static readonly ConcurrentQueue<Log> s_fromOtherThreads = new();
    private static bool s_busy;
    private static int s_drawnFrame = -1;
    private static int s_mainThread = Environment.CurrentManagedThreadId;

    /// <summary>The clock the once-per-second rule reads; tests pin it.</summary>
    internal static Func<DateTimeOffset> Clock = () => DateTimeOffset.UtcNow;

    private Vector2 m_scrollPosition;
    private bool m_isCollapse;
    private bool m_isVisible;
    private Rect m_titleBarRect = new(0, 0, 10000, 20);
    private Rect m_windowRect;
    private Rect _fitted;
    private readonly List<(string Text, Color Color)> _drawn = new();
    private readonly LogCallback _handler;
    private readonly ImmediateWindowFunction _windowFunction;

    public Console()
    {
        _handler = HandleLog;
        _windowFunction = ConsoleWindow;
        m_windowRect = _fitted = FitScreen();
    }

    /// <summary>The console, made as "Console" under "ZEZ" when there is none (or it was destroyed).</summary>
    public static Console GetInstance()
    {
        if (s_instance is null || s_instance.IsDestroyed)
            s_instance = (Console)Common.AddZEZGameObject("Console", "Vek.Console");
        return s_instance;
    }

    /// <summary>Adds a line to the console's list only (not to the engine log), making the console if needed. <paramref name="moduleType"/> is not used.</summary>
    public static void AddLog(string message, string stackTrace, LogType type, string moduleType = "") =>
        GetInstance().HandleLog(message ?? "", stackTrace ?? "", type);

    /// <summary>The queued lines for a report, under a header; empty while none are queued.</summary>
    public static string CachedLogString
    {
        get
        {
            if (s_cachedLog.Count == 0) return "";
            var sb = s_cachedLogStringBuilder.Clear();
            sb.Append("#### GameUin:").Append("####\n");
            foreach (var text in s_cachedLog) sb.Append(text.Trim('\0')).Append('\n');
            return sb.ToString();
        }
    }

    /// <summary>Whether the window is open; scripts may open or close it directly (a debug button), whatever <see cref="IsOn"/> says.</summary>
    public bool isVisible
    {
        get => m_isVisible;
        set => m_isVisible = value;
    }

    /// <summary>
    /// The console when the active scene has its root "ZEZ" (made there when missing), else null: for
    /// a host that offers the console in every scene without failing in scenes that have no root.
    /// </summary>
    public static Console? TryGetInstance()
    {
        if (s_instance is { IsDestroyed: false } live) return live;
        return SceneObject.Find(Common.SceneRootName) is null ? null : GetInstance();
    }

    /// <summary>The records, oldest first (a copy).</summary>
    public static Log[] GetLogs()
    {
        var copy = new Log[s_logs.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = s_logs[i].Record;
        return copy;
    }

    /// <summary>The text shown for each record, oldest first (a copy).</summary>
    internal static string[] ShownTexts() => s_logs.Select(e => e.Shown).ToArray();

    internal static int Count => s_logs.Count;

    internal Rect WindowRect => m_windowRect;

    /// <summary>What the list showed the last time it was drawn: each label's text and colour.</summary>
    internal IReadOnlyList<(string Text, Color Color)> Drawn => _drawn;

    /// <summary>Forgets the shared list and state, for a process that runs one game after another.</summary>
    internal static void ResetShared()
    {
        s_logs.Clear();
        s_pending.Clear();
        s_cachedLog.Clear();
        while (s_fromOtherThreads.TryDequeue(out _)) { }
        m_lastTime = 0;
        s_drawnFrame = -1;
        s_instance = null;
        IsOn = true;
        maxLogs = 1000;
    }

    protected override void Awake() => s_mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Enabling: joins the log stream.</summary>
    protected override void OnEnable() => EngineLog.LogMessageReceived += _handler;

    /// <summary>Disabling: leaves the log stream; the list stays.</summary>
    protected override void OnDisable() => EngineLog.LogMessageReceived -= _handler;

    /// <summary>Log lines the host keeps out of the list (its debug lines, unless asked for).</summary>
    internal static Func<string, LogType, bool>? HiddenLines { get; set; }

    private void HandleLog(string message, string stackTrace, LogType type)
    {
        if (HiddenLines?.Invoke(message ?? "", type) == true) return;
        var record = new Log(message ?? "", stackTrace ?? "", type);
        if (Environment.CurrentManagedThreadId != s_mainThread)
        {
            s_fromOtherThreads.Enqueue(record);
            return;
        }
        if (s_busy)
        {
            s_pending.Add(record);
            return;
        }
        s_busy = true;
        try
        {
            Append(record);
            // Whatever logging the append caused comes after it, in order.
            for (int i = 0; i < s_pending.Count; i++) Append(s_pending[i]);
            s_pending.Clear();
        }
        finally
        {
            s_busy = false;
        }
    }

    private void Append(in Log record)
    {
        s_logs.Add(new Entry(record, Shown(record)));
        m_scrollPosition.y = float.MaxValue;
        if (record.type is LogType.Error or LogType.Exception or LogType.Assert)
        {
            s_cachedLog.Enqueue(record.message);
            while (s_cachedLog.Count > CachedLogLimit) s_cachedLog.Dequeue();
        }
        if (restrictLogCount)
        {
            int excess = s_logs.Count - Math.Max(1, maxLogs);
            if (excess > 0) s_logs.RemoveRange(0, excess);
        }
    }

    /// <summary>
    /// The text drawn for a record: its message (and stack trace for errors and exceptions), with
    /// control characters shown as their printable pictures and an overlong text cut, saying so.
    /// </summary>
    internal static string Shown(in Log record)
    {
        string text = record.type is LogType.Error or LogType.Exception ? record.message + "\n" + record.stackTrace : record.message;
        bool clean = text.Length <= MaxShownCharacters;
        if (clean)
        {
            foreach (char c in text)
            {
                if (c < ' ' && c != '\n' && c != '\t' || c == '\u007F')
                {
                    clean = false;
                    break;
                }
            }
        }
        if (clean) return text;
        int shown = Math.Min(text.Length, MaxShownCharacters);
        var sb = new StringBuilder(shown + 64);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            if (c == '\r' && i + 1 < shown && text[i + 1] == '\n') continue;
            sb.Append(c < ' ' && c != '\n' && c != '\t' ? (char)(0x2400 + c) : c == '\u007F' ? '\u2421' : c);
        }
        if (shown < text.Length)
            sb.Append(CultureInfo.InvariantCulture, $"… ({text.Length - shown} more characters, {text.Length} in all)");
        return sb.ToString();
    }

    /// <summary>Per-frame step: lines from other threads join the list; the keys or a shake toggle the window.</summary>
    protected override void Update()
    {
        while (s_fromOtherThreads.TryDequeue(out var record)) HandleLog(record.message, record.stackTrace, record.type);
        if (!IsOn) return;
        float shake = Input.acceleration.sqrMagnitude;
        // Keys typed into a text field are the field's.
        bool keys = EditBox.focused is null && (Input.GetKeyDown(toggleKey) || Input.GetKeyDown(toggleKey2));
        bool toggle = keys || (shakeToOpen && shake > shakeAcceleration);
        if (!toggle) return;
        int now = (int)Clock().ToUnixTimeSeconds();
        int diff = now - m_lastTime;
        EngineLog.Log("toggleFired: " + diff.ToString(CultureInfo.InvariantCulture));
        if (diff < 1) return;
        m_isVisible = !m_isVisible;
        m_lastTime = now;
        EngineLog.Log("acceleration sqrMagnitude: " + shake.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>On-GUI step: the window, while open.</summary>
    protected override void OnGUI()
    {
        // Two consoles (one placed in a scene, one made on demand) share one list: one window shows it.
        if (!m_isVisible || s_drawnFrame == Time.frameCount) return;
        s_drawnFrame = Time.frameCount;
        // A window that was never dragged follows the screen's size; a dragged one stays where it was put.
        var fit = FitScreen();
        if (m_windowRect == _fitted && fit != _fitted) m_windowRect = fit;
        _fitted = fit;
        bool wasBusy = s_busy;
        s_busy = true;
        try
        {
            m_windowRect = Immediate.Window(WindowId, m_windowRect, _windowFunction, s_title);
        }
        finally
        {
            s_busy = wasBusy;
        }
        if (!wasBusy && s_pending.Count > 0)
        {
            var waiting = s_pending.ToArray();
            s_pending.Clear();
            foreach (var r in waiting) HandleLog(r.message, r.stackTrace, r.type);
        }
    }

    private static Rect FitScreen() => new(m_margin, m_margin, Math.Max(0, Screen.width - 2 * m_margin), Math.Max(0, Screen.height - 2 * m_margin));

    private void ConsoleWindow(int id)
    {
        DrawLogsList();
        DrawToolbar();
        Immediate.DragWindow(enableDrag ? m_titleBarRect : new Rect(0, 0, 0, 0));
    }

    private void DrawLogsList()
    {
        var skin = Immediate.skin;
        float width = Screen.width;
        skin.verticalScrollbar.fixedWidth = width * 0.05f;
        skin.verticalScrollbarThumb.fixedWidth = width * 0.05f;
        skin.verticalScrollbarThumb.fixedHeight = width * 0.1f;
        m_scrollPosition = ImmediateLayout.BeginScrollView(m_scrollPosition);
        _drawn.Clear();
        for (int i = 0; i < s_logs.Count; i++)
        {
            var entry = s_logs[i];
            if (m_isCollapse && i > 0 && entry.Record.message == s_logs[i - 1].Record.message) continue;
            skin.label.fontSize = 20;
            var color = s_logTypeColors.TryGetValue(entry.Record.type, out var c) ? c : Color.white;
            Immediate.contentColor = color;
            ImmediateLayout.Label(entry.Shown);
            _drawn.Add((entry.Shown, color));
        }
        ImmediateLayout.EndScrollView();
        Immediate.contentColor = Color.white;
    }

    private void DrawToolbar()
    {
        ImmediateLayout.BeginHorizontal();
        if (ImmediateLayout.Button(s_clearLabel)) s_logs.Clear();
        m_isCollapse = ImmediateLayout.Toggle(m_isCollapse, s_collapseLabel, ImmediateLayout.ExpandWidth(false));
        ImmediateLayout.EndHorizontal();
    }
}
