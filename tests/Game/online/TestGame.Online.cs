using Mirkan.Playfab;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    public string BackendPath => Path.Combine(DataFolder, "backend.db");

    /// <summary>In an empty scene, once all that follows a login has been answered.</summary>
    public static TestGame LoggedIn(Action<Switchboard>? setUp = null) => WithServices(setUp).Set(game =>
    {
        game.WaitUntil(() => PlayfabLogin.IsAvailable);
        game.Step(10);
    });

    /// <summary>The analytics events so far whose names begin so, with their parameters.</summary>
    public string[] EventsLike(string start) =>
        [.. Services.Events.Where(e => e.Name.StartsWith(start, StringComparison.Ordinal)).Select(e => e.ToString())];

    public int RequestsOf(string operation) => Services.BackendRequests.Count(name => name == operation);
}
