namespace Tesvalk.Engine.UI;

/// <summary>
/// A scroll view of pages: the active children of <see cref="ScrollView.content"/> are laid out
/// along one axis (horizontal unless only <see cref="ScrollView.vertical"/> is set), each the size
/// of the view plus <see cref="spacing"/> between them. On release the content glides to the
/// nearest page, or to the next one in the direction of a flick faster than
/// <see cref="flickSpeed"/>; <see cref="onPageChanged"/> is raised with the page index once the
/// page has changed. <see cref="GoToPage"/> moves there from scripts.
/// </summary>
public class PageView : ScrollView
{
    private int _currentPage;
    private int _targetPage = -1;
    private bool _gliding;
    private int _laidOutCount = -1;
    private Vector2 _laidOutSize;
    private float _spacing;
    private float _flickSpeed = 500f;
    private float _snapTime = 0.15f;

    /// <summary>Space between neighbouring pages, in canvas units.</summary>
    [Serialized] public float spacing { get => _spacing; set => _spacing = FiniteCheck.Finite(value, "PageView.spacing"); }

    /// <summary>Content speed (units per second) above which a release turns to the next page in the flick's direction.</summary>
    [Serialized] public float flickSpeed { get => _flickSpeed; set => _flickSpeed = FiniteCheck.Finite(value, "PageView.flickSpeed"); }

    /// <summary>Seconds the glide to a page takes, about.</summary>
    [Serialized] public float snapTime { get => _snapTime; set => _snapTime = FiniteCheck.Finite(value, "PageView.snapTime"); }

    /// <summary>Raised with the page index when the page shown changes.</summary>
    public UIEvent<int> onPageChanged { get; } = new();

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onPageChanged.RemoveAllListeners();
    }

    /// <summary>The page shown (or being glided to), from 0.</summary>
    public int currentPage => _currentPage;

    /// <summary>Active children of the content.</summary>
    public int pageCount
    {
        get
        {
            if (content is not { IsDestroyed: false } c) return 0;
            int n = 0;
            for (int i = 0; i < c.childCount; i++)
                if (c.GetChild(i).sceneObject.activeSelf) n++;
            return n;
        }
    }

    private int axis => horizontal || !vertical ? 0 : 1;

    private float pageStep
    {
        get
        {
            var view = viewRect;
            if (view is null) return 0f;
            return (axis == 0 ? view.rect.width : view.rect.height) + spacing;
        }
    }

    /// <summary>Turns to <paramref name="page"/> (clamped to the pages there are), gliding or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        int count = pageCount;
        if (count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        LayOutPages(true);
        StopMovement();
        _targetPage = page;
        if (animate)
        {
            _gliding = true;
            return;
        }
        _gliding = false;
        SetContentAnchoredPosition(PagePosition(page));
        Arrive(page);
    }

    private Vector2 PagePosition(int page)
    {
        var p = content?.anchoredPosition ?? Vector2.zero;
        float along = -page * pageStep;
        return axis == 0 ? new Vector2(along, p.y) : new Vector2(p.x, -along);
    }

    private void Arrive(int page)
    {
        _targetPage = -1;
        if (page == _currentPage) return;
        _currentPage = page;
        onPageChanged.Invoke(page);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        _gliding = false;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        bool wasDragging = isDragging;
        base.OnEndDrag(eventData);
        if (!wasDragging || eventData.button != PointerEventData.InputButton.Left || content is not { } c) return;
        float step = pageStep;
        int count = pageCount;
        if (step <= 0f || count == 0) return;
        float offset = axis == 0 ? -c.anchoredPosition.x : c.anchoredPosition.y;
        float exact = offset / step;
        float speed = axis == 0 ? -velocity.x : velocity.y;
        int page = speed > flickSpeed ? (int)MathF.Ceiling(exact) : speed < -flickSpeed ? (int)MathF.Floor(exact) : (int)MathF.Round(exact);
        // A flick turns one page at most, never skipping past the neighbour of the page it started on.
        page = Math.Clamp(page, _currentPage - 1, _currentPage + 1);
        GoToPage(page, true);
    }

    /// <summary>After-update phase: pages laid out, the glide advanced, then the scroll view's own work.</summary>
    protected override void LateUpdate()
    {
        LayOutPages(false);
        if (_gliding && content is { } c && _targetPage >= 0)
        {
            StopMovement();
            var target = PagePosition(_targetPage);
            float dt = Time.unscaledDeltaTime;
            var now = c.anchoredPosition;
            float k = snapTime <= 0f || dt <= 0f ? 1f : 1f - MathF.Exp(-dt * 4f / snapTime);
            var next = Vector2.Lerp(now, target, k);
            if ((next - target).sqrMagnitude < 0.25f)
            {
                next = target;
                _gliding = false;
            }
            SetContentAnchoredPosition(next);
            if (!_gliding) Arrive(_targetPage);
        }
        base.LateUpdate();
    }

    /// <summary>Each active page the size of the view, side by side; the content as long as all of them.</summary>
    private void LayOutPages(bool force)
    {
        if (content is not { IsDestroyed: false } c || viewRect is not { } view) return;
        var size = view.rect.size;
        int count = pageCount;
        if (!force && count == _laidOutCount && size.Equals(_laidOutSize)) return;
        _laidOutCount = count;
        _laidOutSize = size;
        var topLeft = new Vector2(0f, 1f);
        c.anchorMin = c.anchorMax = c.pivot = topLeft;
        float step = pageStep;
        c.sizeDelta = axis == 0
            ? new Vector2(MathF.Max(0f, count * step - spacing), size.y)
            : new Vector2(size.x, MathF.Max(0f, count * step - spacing));
        int n = 0;
        for (int i = 0; i < c.childCount; i++)
        {
            if (c.GetChild(i) is not RectTransform page || !page.sceneObject.activeSelf) continue;
            page.anchorMin = page.anchorMax = page.pivot = topLeft;
            page.sizeDelta = size;
            page.anchoredPosition = axis == 0 ? new Vector2(n * step, 0f) : new Vector2(0f, -n * step);
            n++;
        }
    }
}
