/*
 * Covers the way from the start of the game to its first real scene: the choice between intro and
 * menu, the one-time raise of an old save's gems, and the offer of an update. Tests prepare a
 * save, go through Start and then work the popups as a player would. The update tests share
 * OpenUpdate, which also checks that the popup holds back until the menu is reported.
 */
using Quendra.Data;
using Tornelo.BaseData;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class FirstSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no game is shared and Dispose
    /// ends the one just used.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, "Intro")]
    [InlineData(true, "MainScene")]
    public void The_intro_comes_until_it_has_been_finished(bool introDone, string scene)
    {
        Start(new PreparedSave { IntroDone = introDone });

        game.WaitForScene(scene);
    }

    /// <summary>
    /// The factor is five: 7 gems become 35. Half of int.MaxValue times five does not fit in an
    /// int, so the result has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7, 35)]
    [InlineData(int.MaxValue / 2, int.MaxValue)]
    public void An_old_saves_gems_are_multiplied_once_in_the_write_that_marks_it(int before, int after)
    {
        Start(new PreparedSave { Gems = before, Edit = save => save.saved_data_version = 0 });
        game.WaitUntil(game.Shows<FirstLoadUpdateGemPopup>);
        var popup = game.Find<FirstLoadUpdateGemPopup>();
        // Collects the distinct pairs of version and gems at the flushes from here on, so a moment
        // with just one of the two changed is caught even if a later write corrects it.
        var stored = new HashSet<(int Version, int Gems)>();
        game.Services.Flushing = () =>
        {
            var save = Json.Read<UserData>(Platform.Settings.GetString(DataManager.USER_DATA_KEY))!;
            stored.Add((save.saved_data_version, save.n_gem));
        };
        Assert.Equal(($"{before}", $"{after}"), (popup.lastGem.Value, popup.nextGem.Value));

        // A click this soon after the popup appears must not have changed the gems a second later.
        game.Wait(0.15f);
        game.Click(popup.okBtn);
        game.Wait(1);
        Assert.Equal(before, DataManager.nGem);

        // The button is pressed twice in a row, which must not multiply twice: 7 would become 175.
        game.Click(popup.okBtn);
        game.Tap(popup.okBtn.Rect.WorldArea.Centre);
        game.WaitForScene(SceneConst.S2_MAINSCENE);

        // Apart from the untouched state, a single pair may have been stored. A pair such as (1,
        // 7) would lose the player the raise, and (0, 35) would grant it again at the next start.
        Assert.Equal([(1, after)], stored.Except([(0, before)]));
    }

    [Fact]
    public void An_offered_update_waits_for_the_menu_and_is_not_offered_again()
    {
        var popup = OpenUpdate(forced: false);

        game.Click(popup.laterBtn);
        game.WaitUntil(() => !game.Shows<UpdateGamePopup>());
        // The refusal has to outlast the run, so the menu is reported again in a new one.
        game.Restart();
        game.EnterEmptyScene();
        AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.Menu);
        game.Wait(2);

        Assert.False(game.Shows<UpdateGamePopup>());
    }

    [Fact]
    public void A_forced_update_opens_the_store_and_has_no_way_out()
    {
        var popup = OpenUpdate(forced: true);

        game.Click(popup.forceUpdateBtn);
        // Neither the visit to the store nor the back key may close the popup.
        game.Back();
        game.Wait(1);

        Assert.Single(game.Services.OpenedAddresses);
        Assert.True(popup.isOpened);
        Assert.False(GameDriver.CanClick(popup.laterBtn));
    }

    static AppBaseData Version(bool forced) =>
        new() { appVersionData = new() { android = new() { version_number = 35, is_force_update = forced } } };

    /// <summary>The scenes that follow are left empty: only the way there is under test.</summary>
    void Start(PreparedSave save)
    {
        game.Start(save);
        game.Stage.Scenes.Register(SceneConst.S1_INTRO, () => new Node("Intro"));
        game.Stage.Scenes.Register(SceneConst.S2_MAINSCENE, () => new Node("Main"));
    }

    UpdateGamePopup OpenUpdate(bool forced)
    {
        // The remote value is in place before the game starts, so the first fetch can already find
        // it.
        game.Services.RemoteValues["Maintain_Data"] = Json.Write(Version(forced));
        Start(new PreparedSave());
        game.Wait(2);
        // Two seconds without a popup show that the offer waits for the menu screen, which is
        // reported next.
        Assert.False(game.Shows<UpdateGamePopup>());

        AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.Menu);
        game.WaitUntil(() => game.Shows<UpdateGamePopup>(out var popup) && popup.isOpened);
        return game.Find<UpdateGamePopup>();
    }
}
