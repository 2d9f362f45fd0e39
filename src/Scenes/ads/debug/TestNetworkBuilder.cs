using Quix.AdsUtils;

namespace Tornelo.Scenes;

/// <summary>The placeholders of the test network, which only developers see.</summary>
public static class TestNetworkBuilder
{
    public static Node Build(out AdsMediationDummy network)
    {
        // Made before anything else, because the buttons below are written straight into its
        // fields.
        network = new();
        network.bannerAds = Placeholder("Test banner", AdSlots.Banner);
        network.bannerMRECAds = Placeholder("Test rectangle", AdSlots.MediumRectangle);
        network.interAds = FullScreen("Test interstitial", Choice(Theme.Navigate, "Close", out network.interCloseBtn));
        network.rewardAds = FullScreen(
            "Test video",
            Choice(Theme.Go, "Complete", out network.rewardCompletedBtn),
            Choice(Theme.Warn, "Skip", out network.rewardSkipBtn));
        var canvas = Kit.Canvas(
            "Test ads",
            CanvasOrder.FullScreenAd,
            network.bannerAds,
            network.bannerMRECAds,
            network.interAds,
            network.rewardAds);
        network.canvas = canvas.Require<Canvas>();
        return new Node("Test network", canvas.Inactive()).With(network);
    }

    static RectNode Placeholder(string name, Vector2 size) =>
        AdSlots.Card(Theme.VioletPanel, size, Kit.Label(Theme.Label, size.X - 40, 60, name));

    static RectNode Choice(Sprite face, string label, out Button button) =>
        Kit.LabelButton(face, 360, 100, out button, out _, label);

    static RectNode FullScreen(string name, params RectNode[] choices)
    {
        var dialog = Kit.Dialog(Theme.VioletPanel, 560, 400, out var title, Kit.Column(24, choices).At(0, -20));
        title.Value = name;
        return Kit.Layer(name, Kit.Veil(out _, 1), dialog).With(new ModalWhileActive()).Inactive();
    }

    sealed class ModalWhileActive : Component
    {
        /// <summary>
        /// The dialog takes the modal slot as it becomes active and sets it to null as it goes, so
        /// whoever shows or hides the ad has just its node to switch.
        /// </summary>
        protected override void OnEnable() => Stage.Current.Modal = Node;

        protected override void OnDisable() => Stage.Current.Modal = null;
    }
}
