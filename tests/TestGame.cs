using Tornelo.Desktop;
using Tornelo.Foundation;
using Tornelo.Harness;
using Tornelo.Platforms;

namespace Tornelo.Tests;

/// <summary>The real game under test. Folders of tests add their own ways to start and work it.</summary>
public sealed partial class TestGame : GameDriver
{
    static readonly SystemTypeface Fonts = new();

    public TestGame()
    {
        Typeface = Fonts;
        Logged = LogLines.Add;
    }

    public List<string> LogLines { get; } = [];

    /// <summary>At the first step of the first scene.</summary>
    public static TestGame Started(Action<ISettingsStore>? prepare = null) =>
        new TestGame().Set(game => game.Start(prepare));

    /// <summary>With all services running, in a scene that holds only what the test attaches.</summary>
    public static TestGame InEmptyScene(Action<ISettingsStore>? prepare = null) =>
        Started(prepare).Set(game => game.EnterEmptyScene());

    /// <summary>In an empty scene, with the services set up before the game's first step.</summary>
    /// <param name="setUp">None for services that all work.</param>
    /// <param name="settings">Overlay the shipped platform.json.</param>
    public static TestGame WithServices(Action<Switchboard>? setUp = null, string settings = "{}") =>
        new TestGame().Set(game =>
        {
            File.WriteAllText(Path.Combine(game.DataFolder, "platform.json"), settings);
            setUp?.Invoke(game.Services);
            game.Start();
            game.EnterEmptyScene();
        });

    /// <summary>Right after the start, takes the place of the scene that the game would go on to.</summary>
    public void EnterEmptyScene()
    {
        Stage.Scenes.Register("Empty", () => new Node("Empty") { Tag = SceneConst.RootTag });
        Stage.Scenes.LoadNow("Empty");
        Step();
    }

    /// <summary>When the set-up fails, the game is shut down so that the next test can start one.</summary>
    public TestGame Set(Action<TestGame> setUp)
    {
        try
        {
            setUp(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
