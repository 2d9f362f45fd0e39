using Quendra.Data;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    public InGameController Battle => Find<InGameController>();

    /// <summary>A story battle that has just begun, or that waits on its start offer. Chapters count from 0.</summary>
    public static TestGame InBattle(
        int chapter = 1,
        int level = 1,
        int gems = 0,
        bool videos = true,
        Action<UserData>? edit = null,
        Action<Switchboard>? services = null) => new TestGame().Set(game =>
    {
        game.Services.RemoteValues["Survival_Control"] = """{ "guide": false }""";
        game.Services.Failing = videos ? default : Service.AdLoads;
        services?.Invoke(game.Services);
        game.Start(new PreparedSave { Chapter = chapter, Level = level, Coins = 100, Gems = gems, Edit = edit });
        game.WaitForMenu();
        game.BeginNextBattle();
    });

    public void BeginNextBattle()
    {
        StartBattle();
        WaitUntil(() => Battle.IsPlaying || Battle.ui.startBySkillPopup.isOpened);
    }

    public void DropBallOnCannon()
    {
        var ball = WorldRig.Drop(BallSizeType.Small, 1000, new(Battle.worldController.CannonTransform.X, 2));
        WaitUntil(() => !Battle.IsPlaying, 20);
        ball.Node.SetActive(false);
    }

    /// <summary>Destroys whatever shows up until the level is won, or until the condition holds.</summary>
    public void WipeOutEnemies(Func<bool>? until = null) => WaitUntil(
        () =>
        {
            if (!Battle.IsPlaying || until?.Invoke() == true)
                return true;
            foreach (var enemy in Stage.FindAll<BaseEnemy>().ToList())
                WorldRig.Hit(enemy, power: 10_000);
            return false;
        },
        seconds: 120,
        what: "a won level");

    /// <summary>Declines any revive, and answers the open result.</summary>
    public InGameGameoverPopup LoseWith(int coins)
    {
        Battle.dataProcessor.OnGetCoin(coins);
        DropBallOnCannon();
        if (Battle.IsWaitSaveMe)
            Click(Battle.ui.saveMePopup.nothankBtn);
        WaitUntil(() => Battle.ui.gameoverPopup.isOpened);
        return Battle.ui.gameoverPopup;
    }

    /// <summary>Two clicks in one step, and a third right after.</summary>
    public void ClickFrantically(Button button)
    {
        WaitUntil(() => CanClick(button), what: $"a way to click {button.Node}");
        var place = button.Rect.WorldArea.Centre;
        for (var i = 0; i < 2; i++)
        {
            Press(place);
            Release();
        }

        Tap(place);
    }
}
