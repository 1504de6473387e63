using System.Collections;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Vek;

/// <summary>
/// The pointer events of one scene object, delivered to callbacks that scripts (or host components)
/// put into its slots. The event system calls the entry points in its pointer-events phase. A click
/// plays the click sound and closes the listener's click gate until the next frame, so a
/// double-delivered click never runs a script's handler twice. Each slot holds one callback:
/// assigning replaces.
/// </summary>
public class UIEventListener : ScriptBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IUpdateSelectedHandler
{
    public delegate void VoidDelegate(SceneObject go);

    public delegate void IntDelegate(SceneObject go, int index);

    public delegate void StringDelegate(SceneObject go, string index);

    public delegate string String_Delegate();

    /// <summary>No click sound from this listener.</summary>
    public bool noSound;

    /// <summary>This listener's own click sound; empty uses the shared <see cref="clickSound"/>.</summary>
    public string customSound = "";

    public VoidDelegate? onClick;
    public IntDelegate? onIntClick;
    public StringDelegate? onStringClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    /// <summary>Asked on every accepted click for the shared click sound's name, which it then replaces.</summary>
    public String_Delegate? onClickSound;

    private int m_index;
    private string? m_name;
    private bool m_isEnableClick = true;

    /// <summary>The click sound of every listener without a <see cref="customSound"/>; null or empty plays none.</summary>
    public static string? clickSound;

    /// <summary>The volume click sounds are played at (the audio manager's sound settings apply on top).</summary>
    public static int soundVolume = 1;

    /// <summary>The listener on <paramref name="go"/>, added when there is none; an existing one keeps its callbacks.</summary>
    public static UIEventListener Get(SceneObject go)
    {
        if (go is null || go.IsDestroyed)
            throw new ArgumentException(go is null ? "the scene object is nil" : $"the scene object '{go.name}' is destroyed", nameof(go));
        return go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();
    }

    /// <summary>As <see cref="Get(SceneObject)"/>; clicks then also report <paramref name="i"/> to <see cref="onIntClick"/>.</summary>
    public static UIEventListener Get(SceneObject go, int i)
    {
        var listener = Get(go);
        listener.m_index = i;
        return listener;
    }

    /// <summary>As <see cref="Get(SceneObject)"/>; clicks then also report <paramref name="name"/> to <see cref="onStringClick"/>.</summary>
    public static UIEventListener Get(SceneObject go, string name)
    {
        var listener = Get(go);
        listener.m_name = name;
        return listener;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!m_isEnableClick) return;
        if (onClick is null && onIntClick is null && onStringClick is null) return;
        if (onClickSound is { } ask)
        {
            try
            {
                clickSound = ask();
            }
            catch (Exception e)
            {
                ScriptCallbacks.Report(e, nameof(onClickSound), this);
            }
        }
        if (!noSound)
        {
            string? sound = !string.IsNullOrEmpty(customSound) ? customSound : clickSound;
            if (!string.IsNullOrEmpty(sound)) PlayClickSound(sound, soundVolume);
        }
        SendPointerClick(eventData);
        // The handler may have closed its own panel, or destroyed the listener: a gate closed on an
        // object that no longer runs routines would never open again.
        if (!IsDestroyed && !sceneObject.IsDestroyed && sceneObject.activeInHierarchy && isActiveAndEnabled)
        {
            m_isEnableClick = false;
            if (StartRoutine(nameof(DoEnableClick), DoEnableClick()) is null) m_isEnableClick = true;
        }
        else
        {
            m_isEnableClick = true;
        }
    }

    private void SendPointerClick(PointerEventData eventData)
    {
        var go = sceneObject;
        try
        {
            if (onClick is { } click) click(go);
            else if (onIntClick is { } intClick) intClick(go, m_index);
            else if (onStringClick is { } stringClick) stringClick(go, m_name!);
        }
        catch (Exception e)
        {
            ScriptCallbacks.Report(e, onClick is not null ? nameof(onClick) : onIntClick is not null ? nameof(onIntClick) : nameof(onStringClick), this);
        }
    }

    private IEnumerator DoEnableClick()
    {
        yield return null;
        m_isEnableClick = true;
    }

    public void OnPointerDown(PointerEventData eventData) => Send(onDown, nameof(onDown));

    public void OnPointerUp(PointerEventData eventData) => Send(onUp, nameof(onUp));

    public void OnPointerEnter(PointerEventData eventData) => Send(onEnter, nameof(onEnter));

    public void OnPointerExit(PointerEventData eventData) => Send(onExit, nameof(onExit));

    public void OnSelect(BaseEventData eventData) => Send(onSelect, nameof(onSelect));

    public void OnUpdateSelected(BaseEventData eventData) => Send(onUpdateSelect, nameof(onUpdateSelect));

    private void Send(VoidDelegate? slot, string name)
    {
        if (slot is null) return;
        try
        {
            slot(sceneObject);
        }
        catch (Exception e)
        {
            ScriptCallbacks.Report(e, name, this);
        }
    }

    /// <summary>
    /// Deactivation stops the routine that would reopen the gate, so the gate opens here: the first
    /// click after the object comes back is accepted.
    /// </summary>
    protected override void OnDisable() => m_isEnableClick = true;

    /// <summary>A destroyed listener is never called again; it lets go of the scripts' callbacks.</summary>
    protected override void OnDestroy()
    {
        onClick = null;
        onIntClick = null;
        onStringClick = null;
        onDown = onEnter = onExit = onUp = onSelect = onUpdateSelect = null;
        onClickSound = null;
    }

    // ---- the click sound ---------------------------------------------------------------------

    /// <summary>The audio manager's one-shot.</summary>
    internal static readonly Action<string, float> PlayThroughAudioManager = static (name, volume) => AudioManager.GetInstance().PlayOneShot(name, volume);

    /// <summary>Plays a click sound: <see cref="PlayThroughAudioManager"/>, unless a test or host stands in.</summary>
    internal static Action<string, float> PlayClickSound = PlayThroughAudioManager;
}
