/*
 * Builds the chapter pop-up: a sideways list with one card per chapter of the master data, a line
 * of news above it and the controls below. Card makes the cells, Build passes their rectangles to
 * the shared list, and the pop-up keeps the cells themselves to update later.
 */
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class ChapterListBuilder
{
    const float CardWidth = 470;
    const float CardHeight = 580;

    /// <summary>Lets the neighbours peep in, yet keeps a card off the screen by the time the list hides it.</summary>
    const float Pitch = 410;

    public static MenuArenaPopup Build()
    {
        // The master data must be loaded before this call. Its order becomes the order of the
        // cells and, through CardList, their cell ids, so a list index also finds the right entry
        // in popup.cells.
        var chapters = DataManager.masterData.arena_master_datas.arena_datas;
        var popup = new MenuArenaPopup { cells = [.. chapters.Select(chapter => Card((ArenaType)chapter.m_id))] };
        // A cell has a rectangle because Card has already added it to its panel.
        var cards = popup.cells.ConvertAll(cell => cell.Rect);
        var news = Kit.Label(Theme.Title.Colored(Theme.Gold), 620, 64, out popup.title)
            .With(new SinScale { amplitude = 0.04f })
            .Holding(Kit.Twinkles(660, 110, perSecond: 5));
        MenuPopupFrame.Bare(
            popup,
            Kit.Sunburst(1000, Theme.Lilac.WithAlpha(0.3f)).At(0, 40),
            PopupParts.CardList(cards, Pitch, CardHeight + 40, out popup.scrollRect).At(0, 40),
            PopupParts.Heading(popup, () => LocalizeManager.labels.chapters_title),
            news.At(0, 378),
            PopupParts.ListControls(popup.scrollRect, out popup.enterButton, out popup.conditionText).At(0, -350));
        // The relay sits on the pop-up's own node but is given the list's ScrollView, so it can
        // only be made after CardList has set scrollRect.
        popup.Node.Add(new WheelRelay(popup.scrollRect.Node.Require<ScrollView>()));
        return popup;
    }

    static MenuArenaPopupCell Card(ArenaType chapter)
    {
        // Used as a negative inset, this lets the frame reach 12 past the thumbnail on each side:
        // 416 by 290 around a picture of 392 by 266.
        const float FrameInset = 12;
        var cell = new MenuArenaPopupCell { m_Type = chapter, lockedIcon = Kit.Icon("icons/lock", 128) };
        var picture = Kit.Box("Thumbnail", 392, 266).With(new Image(), out cell.icon);
        picture.Holding(Kit.Picture("ui/frame").Stretched(-FrameInset), cell.lockedIcon);
        // Add answers the cell where With answers the node, so Add(cell) has to end the chain.
        return Kit.Panel(
                Theme.VioletPanel,
                CardWidth,
                CardHeight,
                picture.Pinned(Anchor.Top, 0, -172),
                Kit.Label(Theme.Title.Sized(40), CardWidth - 50, 104, out cell.title).At(0, -82),
                Kit.Panel(Theme.VioletInset, CardWidth - 54, 122)
                    .Holding(Kit.Label(Theme.Body.Sized(26).Colored(Theme.Lilac), CardWidth - 84, 104, out cell.info))
                    .Pinned(Anchor.Bottom, 0, 90))
            .With(new Button())
            .Add(cell);
    }
}
