/*
 * Builds a screen for trying logins, account linking, names and the leaderboard by hand, with a
 * log at the bottom. Build writes each control into the TestPlayfabLogin that acts on it and
 * attaches that to the canvas. Unlike the other dialogs, it is not made inactive, so it shows as
 * soon as it is attached.
 */
using Tornelo.Online;

namespace Tornelo.Scenes;

/// <summary>No scene holds this screen: attach it wherever the backend is to be tried by hand.</summary>
public static class BackendTestScreenBuilder
{
    const float Width = 580;
    const float Gap = 16;

    public static RectNode Build(out TestPlayfabLogin screen)
    {
        screen = new();
        var log = Kit.Label(Theme.Note, Width - 40, 220, out screen.logText).Aligned(Anchor.TopLeft);
        var controls = Kit.Column(
            Gap,
            Kit.TextField(Width, out screen.transAccInput, "Custom id"),
            Kit.Row(
                Gap,
                Button("Log in with it", out screen.getTransAccBtn),
                Button("Link transfer id", out screen.tranAccBtn)),
            Kit.TextField(Width, out screen.nameInput, "Display name"),
            Kit.Row(
                Gap,
                Button("Set name", out screen.postNameBtn),
                Button("Leaderboard", out screen.getLeaderBoardBtn)),
            Kit.Row(
                Gap,
                Button("Device login", out screen.loginByDeviceBtn),
                Button("Service login", out screen.loginByGoogleBtn)),
            Button("Unlink service", out screen.linkByGoogleBtn),
            Kit.Panel(Theme.CreamInset, Width, 260, log));
        // Logged text is shown exactly as received, tags included.
        screen.logText.Markup = false;
        var dialog = Kit.Dialog(Theme.CreamPanel, Width + 64, controls.Height + 110, out var title, controls);
        // Set after the dialog has taken the controls in, lowering them to leave room for the
        // title.
        controls.AnchoredY = -18;
        title.Value = "Backend";
        return Kit.Canvas("Backend test", CanvasOrder.Popups, Kit.Veil(out _), dialog).With(screen);
    }

    static RectNode Button(string label, out Button button) =>
        Kit.LabelButton(Theme.Navigate, (Width - Gap) / 2, 80, out button, out _, label);
}
