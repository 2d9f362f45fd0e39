using Mirkan.Playfab;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    public string BackendPath => Path.Combine(DataFolder, "backend.db");

    /// <summary>In an empty scene, with the services set up before the game's first step.</summary>
    public static TestGame WithServices(Action<Switchboard> setUp) => new TestGame().Set(game =>
    {
        setUp(game.Services);
        game.Start();
        game.EnterEmptyScene();
    });

    /// <summary>In an empty scene, once all that follows a login has been answered.</summary>
    public static TestGame LoggedIn(Action<Switchboard>? setUp = null) => WithServices(setUp ?? (_ => { })).Set(game =>
    {
        game.WaitUntil(() => PlayfabLogin.IsAvailable);
        game.Step(10);
    });

    public int RequestsOf(string operation) => Services.BackendRequests.Count(name => name == operation);
}
