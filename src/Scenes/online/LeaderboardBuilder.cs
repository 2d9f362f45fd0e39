/*
 * Builds the leaderboard window: a scrolling list with a board chooser, the player's own row
 * beneath it, and a close button. Build creates the window object and List fills its scroller with
 * the medal rows, the parent for ordinary rows, the bar, the backgrounds and the loading note. The
 * medal rows are made at once, while RankRow is handed over as a factory for ordinary ones. All
 * rows come from Row, which must run before Marked because it attaches the cell to its node. Texts
 * that depend on the language are given as functions, not as strings.
 */
using Mirkan.Playfab;
using Quendra.Localize;

namespace Tornelo.Scenes;

public static class LeaderboardBuilder
{
    const float ListWidth = 612;
    const float ListHeight = 850;
    const float RowWidth = 580;
    const float RowHeight = 88;
    const float ListPadding = 16;

    static readonly string[] Medals = ["gold", "silver", "bronze"];
    static readonly Color BarViolet = Color.Hex("#574294");
    static readonly Color Watermark = Theme.Lilac.WithAlpha(0.22f);

    public static PlayfabLeaderboardUI Build()
    {
        // The method itself is passed, not its result, so no name dialog is built until it is
        // called, and each call makes a new one.
        var window = new PlayfabLeaderboardUI { typeNameUIPrefabs = NameDialogBuilder.Build };
        var dialog = Kit.Dialog(
            Theme.VioletPanel,
            664,
            1070,
            out var title,
            List(window).Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, -62),
            OwnRow(out window.playerCell).Pinned(Anchor.Bottom, 0, 84),
            Kit.CloseButton(out window.closeButton));
        title.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.board_title));
        Kit.Canvas("Leaderboard", CanvasOrder.Windows, Kit.Veil(out _), dialog.At(0, 16)).Inactive().With(window);
        return window;
    }

    static RectNode List(PlayfabLeaderboardUI window)
    {
        var scroller = window.scroller = new() { cellPrefab = RankRow, scrollRect = new() };
        // The scroller's own spacing is used for the medal rows too, so they run on evenly into
        // the ordinary ones.
        var pitch = scroller.normalCellHeight;
        // Rows are placed by their middle: -16 - 44 = -60.
        var firstRowY = -ListPadding - RowHeight / 2;
        scroller.topThreeCells = [.. Medals.Select(MedalRow)];
        // Its origin is the middle of the fourth place, three pitches below the first row, so
        // ordinary rows can be placed from zero.
        scroller.normalCellRoot = new RectNode("Rows").Pinned(Anchor.Top, 0, firstRowY - Medals.Length * pitch);

        // The first medal row covers the note as soon as anybody has a score.
        var body = Well(-PlayfabLeaderboardScroller.SettingBarTravel, out scroller.bodyBackground)
            .Holding(Kit.Label(Theme.Label.Colored(Theme.Lilac), RowWidth - 80, 72, "")
                .With(new LocalizedLabel(() => LocalizeManager.labels.board_empty))
                .Pinned(Anchor.Top, 0, firstRowY))
            .Holding(Kit.Picture("menu/trophy_laurel").Scaled(1.6f).Colored(Watermark).At(0, 40))
            .Holding(scroller.topThreeCells.Select((cell, rank) => cell.Rect.At(0, firstRowY - rank * pitch)))
            .Holding(scroller.normalCellRoot);
        var list = Kit.Scroller(scroller.scrollRect, horizontal: false, ListWidth, ListHeight, body);
        // Read after Kit.Scroller has been given the scrollRect along with the body.
        scroller.contentRoot = scroller.scrollRect.Content;
        scroller.bodyBgOptimize = Well(0, out _).Inactive();
        scroller.settingBar = SettingBar(window);
        scroller.loadingText = Loading();
        // Back to front: the background that stays put, the moving content, then the bar and the
        // loading note, which must stay visible over the rows.
        scroller.scrollRect.Viewport.Holding(
            scroller.bodyBgOptimize, scroller.contentRoot, scroller.settingBar, scroller.loadingText);
        return list.With(scroller);
    }

    static RectNode Well(float y, out Image image) => Kit.Picture(Theme.VioletInset, out image)
        .Sized(ListWidth, ListHeight)
        .Pivoted(Anchor.Top)
        .Pinned(Anchor.Top, 0, y);

    static RectNode SettingBar(PlayfabLeaderboardUI window)
    {
        // The order here is the order of the options, and so the index the drop-down reports.
        Func<string>[] boards =
        [
            () => LocalizeManager.labels.board_today,
            () => LocalizeManager.labels.board_week,
            () => LocalizeManager.labels.board_all_time,
        ];
        var choice = Kit.Dropdown(340, out window.dropDown, [.. boards.Select(name => name())]);

        // Not on the options, which are hidden while the caption repeats one of them.
        foreach (var (option, name) in window.dropDown.Options.Zip(boards))
            choice.Add(new LocalizedLabel(name, option.Label));

        return Kit.Panel(
                "ui/rounded",
                ListWidth,
                PlayfabLeaderboardScroller.SettingBarTravel - 4,
                Kit.Picture("menu/trophy_laurel").Scaled(0.46f).Pinned(Anchor.Left, 66),
                choice,
                Kit.IconButton(Theme.Extra, "icons/pencil", 76, out window.editNameButton).Pinned(Anchor.Right, -66))
            .Colored(BarViolet)
            .Pivoted(Anchor.Top)
            .Pinned(Anchor.Top);
    }

    static RectNode Loading()
    {
        var loading = new PlayfabLeaderboardLoading { listString = [".", ". .", ". . ."] };
        // The word is right-aligned and ends at 47, the dots are left-aligned from 54, so the dots
        // grow without shifting the word.
        return Kit.Picture(Theme.VioletPanel).Sized(280, 68).Pinned(Anchor.Bottom, 0, 42).With(loading).Holding(
            Kit.Label(Theme.Small, 170, 40, "").Aligned(Anchor.Right)
                .With(new LocalizedLabel(() => LocalizeManager.labels.board_loading))
                .At(-38, 0),
            Kit.Label(Theme.Small, 60, 40, out loading.loadingText).Aligned(Anchor.Left).At(84, 0));
    }

    static PlayfabLeaderboardUICell MedalRow(string metal)
    {
        var cell = new PlayfabLeaderboardUICell { isMedal = true };
        // Row's result is not needed: it has attached the cell, and callers use cell.Rect.
        Row(cell, $"menu/row_{metal}", Theme.Label.Sized(32), Kit.Icon($"icons/medal_{metal}", 76));
        return Marked(cell);
    }

    static PlayfabLeaderboardUICell RankRow()
    {
        var cell = new PlayfabLeaderboardUICell();
        var rank = Kit.Label(Theme.Body.Colored(Theme.Brown), 76, 44, out cell.positionText);
        Row(cell, "menu/row_cream", Theme.Body, rank);
        return Marked(cell);
    }

    static RectNode OwnRow(out PlayfabLeaderboardUICell cell)
    {
        cell = new();
        var row = Row(cell, Theme.Navigate, Theme.Label, Kit.Label(Theme.Label, 92, 44, out cell.positionText));
        cell.nameText.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.board_you));

        // It is wider than the list's rows, and its columns stand under theirs.
        foreach (var part in row.Children.OfType<RectNode>())
            part.AnchoredPosition += new Vector2(MathF.Sign(part.AnchoredX) * (ListWidth - RowWidth) / 2, 4);
        return row.Sized(ListWidth, 104);
    }

    /// <summary>
    /// The name runs from 112 to 402 and the score from 414 to 554, so neither can widen by more
    /// than the 12 between them.
    /// </summary>
    static RectNode Row(PlayfabLeaderboardUICell cell, Sprite background, TextStyle style, RectNode rank)
    {
        var row = Kit.Picture(background).Sized(RowWidth, RowHeight).Pinned(Anchor.Top).Holding(
            rank.Pinned(Anchor.Left, 58),
            Column(Anchor.Left, 112, 290, out cell.nameText),
            Column(Anchor.Right, -26, 140, out cell.scoreText));
        (cell.nameText.Markup, cell.nameText.Wrap) = (false, false);

        // Room for the longest name in the widest letters.
        cell.nameText.LeastScale = 0.3f;
        return row.With(cell);

        RectNode Column(Vector2 side, float x, float width, out Text text) =>
            Kit.Label(style, width, 48, out text).Aligned(side).Pivoted(side).Pinned(side, x);
    }

    static PlayfabLeaderboardUICell Marked(PlayfabLeaderboardUICell cell)
    {
        // Added last, so the glow lies over the row's own parts.
        cell.Node.AddChild(Kit.Picture("menu/glow_border", out cell.highLight).Stretched(-19));
        return cell;
    }
}
