/*
 * Tests three pieces of the interface in a running game with an empty scene: reward icons that fly
 * to a counter, a touch pad, and a button with a pulse and several tinted graphics. Each test
 * builds its widget on a canvas of its own, acts through the pointer or the widget's members, and
 * checks what was reported or shown.
 */
using Mirkan.UI;
using Tornelo.Foundation;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly TestGame game = TestGame.InEmptyScene();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The number of icons does not follow the amount one to one: a gain of 2 still sends three,
    /// and 500 sends five to seven, hence a range.
    /// </summary>
    [Theory]
    [InlineData(100, 102, 3, 3)]
    [InlineData(0, 500, 5, 7)]
    public void A_reward_flies_to_its_counter_while_the_game_stands_still(int from, int to, int fewest, int most)
    {
        var (root, counter) = (Kit.Layer("Icons"), Kit.Box("Counter", 10, 10).At(-300, 600));
        var effect = new AnimateCollectItemUI
        {
            target = counter,
            itemRoot = root,
            itemCellPrefab = () => Kit.Icon("icons/coin", 48),
        };
        Kit.Canvas("Rewards", CanvasOrder.Rewards, root, counter).With(effect).Attach();
        Clock.GameSpeed = 0;
        List<float> values = [];
        List<bool> arrivals = [];
        var ended = 0;
        effect.SetupBase(new(360, 400, 0), new(100, 50));
        effect.StartCollectItem(from, to, () => ended++, Arrive, values.Add, delay: 0.2f);
        // Counted right after the start, because the icons are removed as the effect goes on and
        // none is left at the end.
        var icons = root.Children.Count;
        game.Wait(3);
        Assert.InRange(icons, fewest, most);
        Assert.Equal(Enumerable.Repeat(true, icons), arrivals);
        // The counter is given one value more than there are icons and must finish on the exact
        // total, while the end is told once.
        Assert.Equal((icons + 1, to, 1), (values.Count, values[^1], ended));
        Assert.Empty(root.Children);

        // Runs at the moment of each arrival and notes whether an icon is then exactly on the
        // counter, so a report made too early becomes false.
        void Arrive() => arrivals.Add(root.Children.Any(icon => icon.XY == counter.XY));
    }

    [Fact]
    public void The_pad_reports_a_drag_from_its_first_pixel_to_its_release_outside_the_window()
    {
        var pad = new RectDrag();
        Kit.Canvas("Pad", CanvasOrder.TouchPad).With(new HitArea(), pad).Attach();
        List<string> heard = [];
        pad.AddPointerDownListener((_, at) => heard.Add($"down {at.X}"));
        pad.AddDraggingListener((_, at) => heard.Add($"drag {at.X}"));
        pad.AddFinishDragListener(_ => heard.Add("end"));
        game.Press(new(100, 100));
        // A single pixel already counts as a drag; there is no distance to overcome first. The
        // next move goes to -50, left of the window, and must still be reported.
        game.MovePointer(new(101, 100));
        game.MovePointer(new(-50, 100));
        game.Release();
        game.Step();
        Assert.Equal(["down 100", "drag 101", "drag -50", "end"], heard);
    }

    [Fact]
    public void A_button_pulses_and_keeps_its_colours_only_while_it_can_be_pressed()
    {
        // The pulse does not start by itself, so a pulse seen below was started by the button's
        // setup.
        var (button, pulse) = (new ButtonMultiTargetGraphics(), new TransformScalePhase { playFromAwake = false });
        var rect = Kit.BareButton(button, 200, 80, Kit.Icon("icons/coin", 48, out var icon));
        rect.With(pulse).Add(new ButtonMultiTargetGraphicsSetup
        {
            m_SubTargetGraphic = [icon],
            scaleEffect = pulse,
            setupInteractStateWhenEnable = true,
        });
        Kit.Canvas("Buttons", CanvasOrder.Menu, rect).Attach();
        Assert.True(Pulses());
        // Stops the pulse while the button can still be pressed. Making it interactable again
        // further down must start it anew.
        button.mSetup.StopInteractEffect();
        Assert.False(Pulses());
        button.Interactable = false;
        Assert.False(Pulses());
        Assert.Equal(button.Colors.Disabled, icon.Tint);
        button.Interactable = true;
        Assert.True(Pulses());

        // Waits up to a second for a scale other than 1. A stopped pulse must therefore also put
        // the scale back to 1, since one left in between would count as pulsing.
        bool Pulses() => game.TryWaitUntil(() => rect.Scale != 1, 1);
    }
}
