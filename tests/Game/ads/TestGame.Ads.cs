using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    /// <summary>In an empty scene, with settings that overlay the shipped platform.json.</summary>
    public static TestGame WithAds(string settings = "{}", Action<Switchboard>? services = null) =>
        new TestGame().Set(game =>
        {
            File.WriteAllText(Path.Combine(game.DataFolder, "platform.json"), settings);
            services?.Invoke(game.Services);
            game.Start();
            game.EnterEmptyScene();
        });

    /// <summary>The analytics events so far whose names begin so, with their parameters.</summary>
    public string[] EventsLike(string start) =>
        [.. Services.Events.Where(e => e.Name.StartsWith(start, StringComparison.Ordinal)).Select(e => e.ToString())];
}
