using MirkaUtils.UI;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>The pieces that several of the menu's pop-ups are made of.</summary>
static class PopupParts
{
    public const string Coin = "icons/coin";
    public const string Gem = "icons/gem";
    public const string Energy = "icons/energy";
    public const string Video = "icons/video";

    /// <summary>For a pop-up without a panel over the home screen, whose texts would show between its parts.</summary>
    public const float DenseFog = 0.94f;

    /// <summary>Lets a picture float round the height where it stands now.</summary>
    public static RectNode Bobbing(this RectNode picture, float pixels = 6) =>
        picture.With(new FloatingSin { neoPos = picture.AnchoredY, amplitude = pixels });

    /// <summary>The heading and the close button of a pop-up that has no panel of its own.</summary>
    public static RectNode Heading(MenuBasePopup popup, Func<string> heading)
    {
        var ribbon = Kit.Ribbon(480, out var text);
        text.Node.Add(new LocalizedLabel(heading));
        return Heading(popup, ribbon);
    }

    public static RectNode Heading(MenuBasePopup popup, RectNode ribbon) =>
        Kit.Box("Heading", 640, 100, ribbon, Kit.CloseButton(out popup.closeBtn)).Pinned(Anchor.Top, 0, -170);

    /// <summary>A screen-wide snapping list, which also glides to a card that is clicked.</summary>
    /// <param name="cards">Each with a button on its node.</param>
    /// <param name="pitch">From the middle of one card to that of the next.</param>
    /// <param name="height">Of the strip that takes drags and the wheel.</param>
    /// <param name="list">On the rectangle that is answered.</param>
    public static RectNode CardList(
        IReadOnlyList<RectNode> cards, float pitch, float height, out ScrollRectController list)
    {
        list = new() { mCellSize = new(pitch, height) };
        var selection = new ScrollSelectSupporter { scrollRect = list };
        foreach (var (id, card) in cards.Index())
            card.Add(new ScrollSelectSupporterCell { cellId = id });
        var rect = Kit.Scroller(new ScrollRectExtend(), horizontal: true, Display.Width, height, cards)
            .With(list, selection)
            .With(new ScrollRectEditorSupport(), out var layout);
        layout.SetupAll(resetContentPos: true);
        return rect;
    }

    /// <summary>The row under a list: its arrows, and between them the select button or a notice.</summary>
    public static RectNode ListControls(ScrollRectController list, out Button select, out Text notice)
    {
        const float ArrowX = 280;
        list.mBackArrow = Kit.IconButton(Theme.Navigate, "icons/back", 88, out var back).At(-ArrowX, 0);
        list.mNextArrow = Kit.IconButton(Theme.Navigate, "icons/next", 88, out var next).At(ArrowX, 0);
        back.Clicked.Add(list.ScrollBack);
        next.Clicked.Add(list.ScrollNext);
        var button = Kit.LabelButton(Theme.Go, 360, 108, out select, out var label);
        label.Node.Add(new LocalizedLabel(() => LocalizeManager.menuUILocalize.select_btn));
        var text = Kit.Label(Theme.Label, 400, 104, out notice);
        return Kit.Box("Controls", Display.Width, 110, list.mBackArrow, list.mNextArrow, button, text);
    }
}
