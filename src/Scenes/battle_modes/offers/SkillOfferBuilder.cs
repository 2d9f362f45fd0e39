/*
 * Builds the two places where a battle offers items: a dialog with a row of slots and ways to pay,
 * and a pair of buttons pinned to the lower corners. Both take their table of items from
 * ItemArt.All, so an item added there reaches both. The builders create the component first, then
 * let the kit's out parameters write each button, label and picture into its fields, and attach it
 * to the node last. Build returns the component, while BuffButtons returns the node and hands out
 * the component.
 */
using Tornelo.BattleModes;
using static Tornelo.BattleModes.InGameBuffSkillUI;
using static Tornelo.BattleModes.InGameStartBySkillPopup;
using static Tornelo.Scenes.BattlePopupParts;

namespace Tornelo.Scenes;

/// <summary>The two offers of a power-up: the pop-up before a battle and the buttons during one.</summary>
public static class SkillOfferBuilder
{
    const int Slots = 4;
    const float SlotSize = 120;
    const float BuffSize = 100;

    /// <summary>Under the ground line and over the banner.</summary>
    const float BuffY = 170;

    public static InGameStartBySkillPopup Build()
    {
        // The slots have to exist before the row below is made, because the row is built from
        // their Rects. One border serves all four slots and hangs on the row, not on a slot.
        var popup = new InGameStartBySkillPopup
        {
            fogAlpha = FogAlpha,
            itemResources = [.. ItemArt.All.Select(art => new ItemRes(art.Type, art.Icon, art.Face))],
            itemSlots = [.. Enumerable.Range(0, Slots).Select(_ => Slot())],
            selectedBorder = Kit.Picture("battle/slot_border").Sized(160, 160),
        };
        var slots = Kit.Row(22, [.. popup.itemSlots.Select(slot => slot.Rect)]).Holding(popup.selectedBorder);
        // The video and gift buttons have the same size and place, so they would cover each other
        // if both were active. With the gem button they fill the width evenly: the gem button
        // spans -290 to -70 and the other one -50 to 290, which leaves a gap of 20.
        var dialog = Kit.Dialog(
            Theme.VioletPanel,
            660,
            640,
            out popup.title,
            slots.At(0, 160),
            InfoBoard(out popup.infoBoard).At(0, -36),
            IconChoice(Theme.Extra, "icons/gem", 220, out popup.gemBtn, out popup.gemCostText).At(-180, -226),
            IconChoice(Theme.Go, "icons/video", 340, out popup.rewardedVideoBtn, out popup.freeRewardText)
                .WithOfflineBadge(out popup.noInternetIcon)
                .At(120, -226),
            IconChoice(Theme.Go, "icons/gift", 340, out popup.freeBtn, out popup.freeText).At(120, -226));
        var skip = TextChoice(out popup.skipBtn, out popup.skipText).At(0, -320);
        // The group covers the dialog and the skip button but not the veil, so the panel's fade
        // and the fog's are separate. The layer starts inactive.
        Kit.Layer(
                "SkillOffer",
                Kit.Veil(out popup.fog, alpha: 0),
                Kit.Layer("Panel", dialog.At(0, 70), skip).With(new Group(), out popup.canvasGroup))
            .With(popup)
            .Inactive();
        return popup;
    }

    public static RectNode BuffButtons(out InGameBuffSkillUI buffs)
    {
        buffs = new()
        {
            itemResources = [.. ItemArt.All.Select(art => new ItemResource(art.Type, art.Icon, art.Face))],
        };
        return Kit.Layer(
                "Buffs",
                BuffButton(out buffs.leftSkill).Pinned(Anchor.BottomLeft, -EdgeDistance, BuffY),
                BuffButton(out buffs.rightSkill).Pinned(Anchor.BottomRight, EdgeDistance, BuffY))
            .With(buffs);
    }

    static InGameStartBySkillItemSlot Slot()
    {
        var slot = new InGameStartBySkillItemSlot
        {
            lockIcon = Kit.Picture("ui/rounded").Stretched(4).Colored(Theme.Night.WithAlpha(0.62f))
                .Holding(Kit.Icon("icons/lock", 62)),
        };
        // The lock comes last among the children, after the icon it is to cover. The first item's
        // icon only fills the picture at the start, so ItemArt.All must not be empty.
        var rect = Kit.BareButton(
            SlotSize,
            SlotSize,
            out slot.button,
            Kit.Picture(Theme.Navigate, out slot.aura).Stretched(),
            Kit.Icon(ItemArt.All[0].Icon, 88, out slot.itemIcon).At(0, 4),
            slot.lockIcon);
        return rect.Add(slot);
    }

    static RectNode InfoBoard(out InGameStartBySkillInfoBoard board)
    {
        // The board must exist before the labels are made, since they write themselves into its
        // fields.
        board = new();
        return Kit.Panel(
                Theme.VioletInset,
                580,
                204,
                Kit.Label(Theme.Title.Colored(Theme.Gold), 540, 58, out board.titleText).At(0, 56),
                Kit.Label(Theme.Label.Sized(30), 540, 46, out board.abilityText),
                Kit.Label(Theme.Label.Sized(28).Colored(Theme.Sky), 540, 42, out board.durationText).At(0, -54))
            .With(board);
    }

    // Not a kit button: its face changes with the item, and lets the pointer through while it is of no use.
    static RectNode BuffButton(out BuffSkillButton buff)
    {
        buff = new();
        var face = Kit.Picture(Theme.Navigate, out buff.bg).Stretched().Holding(
            Kit.Icon(ItemArt.All[0].Icon, 74, out buff.icon).At(0, 4),
            Kit.Icon("ui/circle", 74, out buff.fillter).Colored(Theme.Night.WithAlpha(0.75f)).At(0, 4).Inactive(),
            Kit.Icon("icons/video", 42, out buff.rewardVideoIcon).Pinned(Anchor.Top, 30, -2).Inactive(),
            Kit.Icon("icons/no_internet", 42, out buff.noInternetImg).Pinned(Anchor.Bottom, 30, 10).Inactive());
        // This can only be set once the icon above has been created and stored in the field.
        buff.fillter.Fill = ImageFill.Clockwise;
        // The picture that the button uses as its face is also its target, so a change of buff.bg
        // changes what is pressed.
        return Kit.Box("Buff", BuffSize, BuffSize, face)
            .With(new Button { Face = face, Target = buff.bg }, out buff.button);
    }
}
