/*
 * Tests moving through four pages by swipe and by script. The constructor builds the view, runs
 * one frame for the layout and collects reported page changes in _pages. Pages are 400 wide with a
 * spacing of 20, so they start 420 apart, and page n is in view when the content stands at x =
 * -420 * n.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class PageViewTests : UITest
{
    private readonly PageView _view;
    private readonly RectTransform _content;
    private readonly List<int> _pages = new();

    public PageViewTests()
    {
        var viewport = Add<Image>("Pages", Vector2.zero, new Vector2(400f, 400f));
        _view = viewport.sceneObject.AddComponent<PageView>();
        _view.vertical = false;
        _content = Add<RectTransform>("Content", Vector2.zero, Vector2.zero, viewport.transform);
        for (int i = 0; i < 4; i++) Add<RectTransform>("Page" + i, Vector2.zero, new Vector2(10f, 10f), _content);
        _view.content = _content;
        _view.spacing = 20f;
        _view.onPageChanged.AddListener(_pages.Add);
        Step();
    }

    private void Swipe(float dx, int steps)
    {
        Press(At(0f, 0f));
        // More steps make a slower drag over the same distance: -150 in 40 steps moves 3.75 a
        // step, -160 in 2 steps moves 80.
        for (int i = 1; i <= steps; i++) MoveTo(At(dx * i / steps, 0f));
        Release();
        // Gives the glide time to end, so that the resting place can be checked.
        Step(60);
    }

    [Fact]
    public void Pages_are_laid_out_side_by_side_at_the_size_of_the_view()
    {
        var page2 = (RectTransform)_content.GetChild(2);
        Assert.Equal(new Vector2(400f, 400f), page2.rect.size);
        Assert.Equal(840f, page2.anchoredPosition.x);
        Assert.Equal(4 * 420f - 20f, _content.rect.width);
    }

    [Theory]
    [InlineData(-150f, 40, 0)] // a slow short drag: back to the page it started on
    [InlineData(-300f, 40, 1)] // past half a page: the next one
    [InlineData(-160f, 2, 1)] // a flick: the next page even when short
    [InlineData(200f, 2, 0)] // a flick before the first page stays on it
    public void A_release_glides_to_the_nearest_page_or_the_next_one_in_a_flick(float dx, int steps, int expected)
    {
        Swipe(dx, steps);
        Assert.Equal(expected, _view.currentPage);
        Assert.Equal(-expected * 420f, _content.anchoredPosition.x, 1);
        Assert.Equal(expected == 0 ? [] : [expected], _pages);
    }

    [Fact]
    public void Going_to_a_page_from_a_script_clamps_and_reports_once()
    {
        // Index 9 is clamped to 3, the last page. The second call then asks for the page that is
        // already current, so nothing more is reported.
        _view.GoToPage(9, animate: false);
        _view.GoToPage(3);
        Step(60);
        Assert.Equal([3], _pages);
        Assert.Equal(-3 * 420f, _content.anchoredPosition.x, 1);
    }
}
