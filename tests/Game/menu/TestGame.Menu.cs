using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    /// <summary>On the home screen.</summary>
    /// <param name="save">The player.</param>
    /// <param name="guides">Whether the survival guide may cover it.</param>
    /// <param name="seed">For all of the game's chance.</param>
    public static TestGame InMenu(PreparedSave? save = null, bool guides = false, int seed = 1) =>
        new TestGame { Seed = seed }.Set(game =>
        {
            if (!guides)
                game.Services.RemoteValues["Survival_Control"] = """{ "coin_rate": 2.5, "guide": false }""";
            game.Start(save ?? new());
            game.WaitForMenu();
        });
}
