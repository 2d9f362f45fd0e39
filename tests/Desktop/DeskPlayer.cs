using Tornelo.Harness;

namespace Tornelo.Tests;

/// <summary>Plays in the real window without seeing it. Points are the game's own screen pixels.</summary>
sealed class DeskPlayer(Desk desk)
{
    readonly Vector2[] upgradeButtons = FindUpgradeButtons();

    /// <summary>Holds the button down for one sweep of the field, there and back.</summary>
    public void Sweep()
    {
        var sweep = Enumerable.Range(0, 40)
            .Select(step => GameDriver.Field + new Vector2(250 * MathF.Sin(step * MathF.Tau / 40), 0))
            .Select(point => $"{MoveTo(point)} sleep 0.07");
        desk.Xdotool($"{MoveTo(GameDriver.Field)} mousedown 1 {string.Join(' ', sweep)} mouseup 1");
    }

    /// <summary>Down the middle of the screen, where the buttons of the revive offer and the result stand.</summary>
    public void ClickAnswers() =>
        Click(Enumerable.Range(0, 7).Select(row => GameDriver.Field - new Vector2(0, 50 * row)));

    public void ClickUpgrades() => Click(upgradeButtons);

    public void Click(Vector2 point) => Click([point]);

    void Click(IEnumerable<Vector2> points) =>
        desk.Xdotool(string.Join(' ', points.Select(point => $"{MoveTo(point)} sleep 0.05 click 1 sleep 0.05")));

    static string MoveTo(Vector2 onScreen)
    {
        var onDesk = Desk.OpenedWindow.At(new Vector2(onScreen.X, Display.Height - onScreen.Y) / Display.Size);
        return $"mousemove {(int)onDesk.X} {(int)onDesk.Y}";
    }

    static Vector2[] FindUpgradeButtons()
    {
        using var game = TestGame.InMenu();
        return [.. new[] { game.Menu.bot.speedCard, game.Menu.bot.powerCard }.Select(card => card.upgradeBtn.Node.XY)];
    }
}
