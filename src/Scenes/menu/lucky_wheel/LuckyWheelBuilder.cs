/*
 * Builds the lucky wheel pop-up from a table of prizes. Slot turns each table entry into a spoke
 * carrying its picture and amount, Wheel hangs the spokes on the turning face and stacks the still
 * parts around it, and Build frames the wheel with a heading and the start buttons. The rotor
 * object collects the face, slots, pointer, mark and sound that a spin needs. A prize's place in
 * the table alone fixes its angle, so the table must follow the order painted on the face.
 */
using Tornelo.Menu;
using static Tornelo.Menu.MenuLuckyWheelSlot;

namespace Tornelo.Scenes;

public static class LuckyWheelBuilder
{
    const float PrizeRadius = 172;

    /// <summary>Clockwise from the top, on the face's red, blue, purple, green, orange and cyan.</summary>
    static readonly Prize[] Prizes =
    [
        new(WheelSlot.Coin_200, "menu/coins_medium", Coins: 200, IsLucky: true),
        new(WheelSlot.Gem_5, "menu/gems_small", Gems: 5),
        new(WheelSlot.Energy_20, "menu/energy_pack", Energy: 20, IsLucky: true),
        new(WheelSlot.Coin_50, "menu/coins_small", Coins: 50),
        new(WheelSlot.Energy_5, "menu/energy_small", Energy: 5),
        new(WheelSlot.Gem_15, "menu/gem_pile", Gems: 15, IsLucky: true),
    ];

    public static MenuLuckyWheelPopup Build()
    {
        var popup = new MenuLuckyWheelPopup { fogAlpha = PopupParts.DenseFog };
        var video = Kit.IconLabelButton(
            Theme.Go, PopupParts.Video, 380, 112, out popup.rewaStartBtn, out popup.rewardStartText);
        // The free and video buttons share one spot, so they are for showing one at a time.
        MenuPopupFrame.Bare(
            popup,
            Wheel(out popup.rotor).At(0, 44),
            PopupParts.Heading(popup, Kit.Ribbon(500, out popup.title)),
            Kit.LabelButton(Theme.Go, 380, 112, out popup.freeStartBtn, out popup.freeStartText).At(0, -440),
            video.At(0, -440));
        return popup;
    }

    static RectNode Wheel(out MenuLuckyWheelRotor rotor)
    {
        rotor = new()
        {
            slots = [.. Prizes.Select(Slot)],
            pointerBase = Kit.Picture("menu/wheel_pointer_base").At(0, 305),
            pointer = Kit.Picture("menu/wheel_pointer").At(0, 278),
        };
        rotor.root = Kit.Picture("menu/wheel_face").Holding(rotor.slots.Select(slot => slot.Node));
        // Later children lie on top. Only the face carries the spokes round; the mark, rim, hub
        // and pointer are its siblings and stay still when it turns.
        return Kit.Box(
                "Wheel",
                600,
                600,
                Kit.Sunburst(900, Theme.Gold.WithAlpha(0.4f)),
                Kit.Picture("menu/wheel_stand").At(0, -320),
                rotor.root,
                Kit.Icon("menu/wheel_mark", 204).With(new Group(), out rotor.slotMark).Inactive(),
                Kit.Picture("menu/wheel_rim"),
                Kit.Picture("menu/wheel_hub"),
                rotor.pointerBase,
                rotor.pointer,
                Kit.Twinkles(660, 660, perSecond: 6))
            .With(new AudioSource { Clip = "wheel_spin" }, out rotor.mAudioSource)
            .With(rotor);
    }

    static MenuLuckyWheelSlot Slot(Prize prize, int index)
    {
        // Six prizes stand 60 degrees apart, so index 2 is at 120. Its spoke is turned by -120,
        // and turning the face by +120, its rotReach, brings it upright under the pointer.
        var clockwise = index * 360f / Prizes.Length;
        var icon = Kit.Box(
            "Prize",
            150,
            150,
            Kit.Icon(prize.Picture, 136).At(0, 18),
            Kit.Label(Theme.Title.Sized(40), 120, 52, $"{prize.Coins + prize.Gems + prize.Energy}").At(0, -52));
        var spoke = new RectNode(prize.Name.ToString(), icon.At(0, PrizeRadius)).Turned(-clockwise);
        return spoke.Add(new MenuLuckyWheelSlot
        {
            slot_name = prize.Name,
            rotReach = clockwise,
            icon_root = icon,
            coin_gem_energy = (prize.Coins, prize.Gems, prize.Energy),
            isLucky = prize.IsLucky,
        });
    }

    sealed record Prize(
        WheelSlot Name, string Picture, int Coins = 0, int Gems = 0, int Energy = 0, bool IsLucky = false);
}
