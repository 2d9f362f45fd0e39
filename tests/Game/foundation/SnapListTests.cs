/*
 * Tests a scrolling list that comes to rest on whole cells, driven by dragging, flicking, the
 * wheel or code, and a pager that shares drags with a list inside it. Build makes a list of five
 * cells and connects its two reports to reached and neared. The tests move the pointer or call the
 * list, let time pass, and compare those reports with the cell expected. Since the lists are
 * compared whole, an extra report fails a test as well.
 */
using MirkaUtils.UI;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class SnapListTests : IDisposable
{
    const int Cells = 5;

    static readonly Vector2 Middle = Display.Size / 2;

    readonly TestGame game = TestGame.InEmptyScene();
    readonly List<int> reached = [];
    readonly List<int> neared = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The fourth number is the drag measured in cells. 2.54 goes on to cell 3, while exactly 2.5
    /// stays at 2. Drags of 9 and of -1 lead beyond the ends and stop at cells 4 and 0.
    /// </summary>
    [Theory]
    [InlineData(true, 240, 240, 2.54f, 3)]
    [InlineData(true, 240, 240, 2.5f, 2)]
    [InlineData(true, 360, 700, 9, 4)]
    [InlineData(true, 360, 700, -1, 0)]
    [InlineData(true, 60, 100, 1.3f, 1)]
    [InlineData(false, 320, 500, 0.6f, 1)]
    public void A_list_let_go_rests_on_the_nearest_cell(bool horizontal, float cell, float view, float cells, int id)
    {
        var list = Build(new ScrollRectExtend(), horizontal, cell, view);
        game.Press(Middle);
        // Dragging left, or up or down along the other axis, moves the content with the pointer,
        // so a positive count leads to later cells.
        game.MovePointer(Middle + (horizontal ? -Vector2.UnitX : Vector2.UnitY) * cells * cell);
        // The pointer rests before it is let go, so no speed is left and the distance alone
        // decides.
        game.Wait(1);
        game.Release();
        game.Wait(2);
        Assert.Equal([id], reached);
        Assert.Equal(0, Vector2.Distance(Middle, list.mContent.Children[id].XY), tolerance: 0.01);
        // An arrow is off when there is no cell on its side: back on cell 0, next on cell 4.
        Assert.Equal((id > 0, id < Cells - 1), (list.mBackArrow!.IsActiveSelf, list.mNextArrow!.IsActiveSelf));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_flick_coasts_or_turns_one_page(bool isPage, int id)
    {
        Build(new ScrollRectExtend()).isPage = isPage;
        // 110 is less than half a cell of 240, so the distance alone would lead back to cell 0.
        // The speed carries the list to cell 3, or one page on when isPage is set.
        game.Drag(Middle, Middle - new Vector2(110, 0), steps: 2);
        game.Wait(3);
        Assert.Equal([id], reached);
    }

    /// <summary>
    /// Parts of a notch add up, so three halves make one cell and the remaining half does not move
    /// the list. Nine notches stop at cell 4, so one back gives 3; an unlimited count would still
    /// be past the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, 1)]
    [InlineData(new[] { -1f, -1, -1 }, 3)]
    [InlineData(new[] { -0.5f, -0.5f, -0.5f }, 1)]
    [InlineData(new[] { -9f, 1 }, 3)]
    public void The_wheel_moves_a_cell_a_notch(float[] notches, int id)
    {
        Build(new ScrollRectExtend());
        foreach (var notch in notches)
            game.Scroll(Middle, notch);
        game.Wait(1);
        Assert.Equal([id], reached);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_sent_to_a_cell_reports_only_that_one(bool force)
    {
        var list = Build(new ScrollRectExtend());
        // -1 and 5 lie just outside the cells 0 to 4 and must be ignored, or they would replace
        // the target 4. With force the list is there at once, otherwise it is still at 0.
        foreach (var id in new[] { 4, -1, Cells })
            list.ScrollToCell(id, force);
        Assert.Equal(force ? 4 : 0, list.CurrentId);
        game.Wait(1);
        // There is no cell after the last, and cell 4 is already reached, so neither call may
        // cause another report. The cells passed on the way are not reported either.
        list.ScrollNext();
        list.ScrollToCell(4, force);
        game.Wait(1);
        Assert.Equal([4], reached);
        Assert.Equal([4], neared);
    }

    [Fact]
    public void A_list_closed_in_mid_drag_settles_when_it_is_back()
    {
        var list = Build(new ScrollRectExtend());
        game.Press(Middle);
        game.MovePointer(Middle - new Vector2(200, 0));
        game.Step();
        list.Node.SetActive(false);
        // The release comes while the list is inactive, so it cannot count on being told of it.
        // After 200 of 240 units the nearest cell is 1, and it must rest exactly there.
        game.Release();
        game.Step();
        list.Node.SetActive(true);
        game.Wait(1);
        Assert.Equal(1, list.CurrentIdFloat);
    }

    /// <summary>
    /// An even diagonal goes to the pager. A mostly vertical drag goes to the inner list, but just
    /// when that list is on the page shown, page 0; with the list on page 1 the pager keeps the
    /// drag and moves by its sideways part.
    /// </summary>
    [Theory]
    [InlineData(-50, 50, 0, -50, 0)]
    [InlineData(-30, 80, 0, 0, 80)]
    [InlineData(-30, 80, 1, -30, 0)]
    public void A_pager_hands_a_crosswise_drag_to_its_page(float x, float y, int listPage, float pagerX, float innerY)
    {
        var pager = Build(new PageRect());
        var inner = new ScrollView();
        pager.mContent.Children[listPage].AddChild(Kit.Scroller(inner, horizontal: false, 240, 240));
        inner.Node.Require<HitArea>().CatchesPointer = false;
        // Taller than the view of 240, so that the inner list has room to scroll.
        inner.Content.Height = 1000;
        pager.Node.Add(new PageRectController { listPage = [new() { pageId = listPage, listScrollRect = [inner] }] });
        game.Step();
        game.Press(Middle);
        game.MovePointer(Middle + new Vector2(x, y));
        game.Step();
        Assert.Equal(new Vector2(pagerX, 0), pager.mContent.AnchoredPosition);
        Assert.Equal(new Vector2(0, innerY), inner.Content.AnchoredPosition);
    }

    ScrollRectController Build(ScrollRectExtend view, bool horizontal = true, float cell = 240, float size = 240)
    {
        var list = new ScrollRectController { mCellSize = new(cell), mBackArrow = new("<"), mNextArrow = new(">") };
        var cells = Enumerable.Range(0, Cells).Select(_ => Kit.Box("Cell", cell, cell));
        var scroller = Kit.Scroller(view, horizontal, size, size, cells).With(list);
        scroller.Add(new ScrollRectEditorSupport()).SetupAll(resetContentPos: true);
        Kit.Canvas("List", CanvasOrder.Popups, scroller).Attach();
        // The listeners are added before the first step, so a report made while the list settles
        // in would show up in the tests.
        list.AddReachCellListener(reached.Add);
        list.AddReachRoundCellListener(neared.Add);
        game.Step();
        return list;
    }
}
