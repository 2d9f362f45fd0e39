/*
 * Tests the two scrolling choice lists, of chapters and of cannons, from opening to the choice
 * being stored. The tests open a popup from the status bar, move its list by drag, notches, taps
 * or arrows, wait for it to settle, and then check what the buttons offer. Chapter and cannon ids
 * count from 0, while chapter titles count from 1. Choices are read back from SaveStore where it
 * matters that they were written.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public sealed class ChoiceListTests
{
    /// <summary>Owns the first two cannons, and uses the second.</summary>
    static readonly PreparedSave Player = new() { Chapter = 2, Level = 3 };

    [Fact]
    public void The_chapter_list_opens_on_the_current_chapter_and_snaps_after_drags_notches_and_clicks()
    {
        using var game = TestGame.InMenu(Player);
        var popup = game.Open<MenuArenaPopup>(game.Menu.statusBar.arenaBtn);
        var middle = popup.scrollRect.Node.XY;
        // Chapter id 2 is titled "3." and stands in the middle at full scale, with one smaller
        // neighbour on each side; cells further out are inactive.
        Assert.Equal(
            [("2. Bronze Cast Workshop", 0.658), ("3. Clone Forest", 1), ("4. Snow Mountain", 0.658)],
            popup.cells
                .Where(cell => cell.Node.IsActive)
                .Select(cell => (cell.title.Value, Math.Round(cell.Node.Scale, 3))));

        // A drag to the left moves on by one, from 2 to 3. Two notches up then go back to 1, a tap
        // on the left neighbour picks 0, and thirty notches down overshoot but stop at 9.
        game.Drag(middle, middle - new Vector2(260, 0), steps: 60);
        AssertRestsOn(3);
        Assert.Equal("Complete Chapter 3 to unlock", popup.conditionText.Value);
        game.Scroll(middle, 2);
        AssertRestsOn(1);
        game.Tap(middle - new Vector2(320, 0));
        AssertRestsOn(0);
        game.Scroll(middle, -30);
        AssertRestsOn(9);
        game.Back();
        // Scrolling alone chooses nothing, so the list opens on the current chapter again.
        game.Open<MenuArenaPopup>(game.Menu.statusBar.arenaBtn);
        AssertRestsOn(2);

        void AssertRestsOn(int chapter)
        {
            // The glide must be over before positions are compared. The player has reached chapter
            // 2, so up to there the enter button shows, and beyond it the condition text.
            game.Wait(2);
            Assert.Equal(middle.X, popup.cells[chapter].Node.X, tolerance: 0.5f);
            Assert.Equal(chapter <= 2, popup.enterButton.Node.IsActive);
            Assert.Equal(chapter > 2, popup.conditionText.Node.IsActive);
        }
    }

    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(1, 1, 1)]
    public void Entering_another_chapter_starts_it_over_and_the_current_one_is_left_alone(
        int back, int chapter, int level)
    {
        using var game = TestGame.InMenu(Player);
        var popup = game.Open<MenuArenaPopup>(game.Menu.statusBar.arenaBtn);
        game.Scroll(popup.scrollRect.Node.XY, back);
        game.Wait(1);

        game.Hammer(popup.enterButton);
        game.WaitForMenu();

        // Without scrolling, the current chapter keeps level 3; one notch back enters chapter 1 at
        // level 1.
        var stored = SaveStore.Read()!.fightingArenaData;
        Assert.Equal((chapter, level), (stored.arena_id, stored.level_id));
    }

    [Fact]
    public void A_click_while_a_list_glides_onto_something_locked_does_not_take_it()
    {
        // Using cannon 0 lets the list rest on cannon 1, owned but not in use, before it glides on
        // to the locked 2. A stored 0 at the end then proves that neither was taken.
        using var game = TestGame.InMenu(Player with { Edit = save => save.SetUsingCannon(0) });
        var chapters = game.Open<MenuArenaPopup>(game.Menu.statusBar.arenaBtn);
        ClickOnTheWay(chapters.scrollRect, chapters.enterButton, locked: 3);
        game.Back();

        var cannons = game.Open<MenuCannonPopup>(game.Menu.statusBar.cannonBtn);
        game.Scroll(cannons.scrollRect.Node.XY, -1);
        game.Wait(1);
        ClickOnTheWay(cannons.scrollRect, cannons.selectButton, locked: 2);

        Assert.Equal((2, 0), (DataManager.fightingArenaData.arena_id, SaveStore.Read()!.using_cannon_id));

        void ClickOnTheWay(MirkaUtils.UI.ScrollRectController list, Button button, int locked)
        {
            game.Scroll(list.Node.XY, -5);
            game.Press(button.Node.XY);
            // The press begins on an unlocked item and is held until the list has passed to a
            // locked one. The button must still be pressable here, or the release would prove
            // nothing.
            game.WaitUntil(() => list.CurrentId >= locked);
            Assert.True(button.CanBePressed);
            game.Release();
            game.Step();
        }
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void A_cannon_is_saved_when_selected_and_the_world_changes_it_once_at_the_close(
        bool andBack, int cannon, int reloads)
    {
        using var game = TestGame.InMenu(Player);
        var popup = game.Open<MenuCannonPopup>(game.Menu.statusBar.cannonBtn);
        var changes = 0;
        popup.AddChangeCannonListener(() => changes++);
        Assert.Equal(("Bronze Cannon", "Selected"), Shown());

        Turn(popup.scrollRect.mNextArrow!);
        Assert.Equal(("Silver Cannon", "Complete Chapter 5 to unlock"), Shown());
        Assert.False(popup.selectButton.Node.IsActive);
        game.Scroll(popup.scrollRect.Node.XY + new Vector2(260, 0), -9);
        game.Wait(1);
        Assert.False(popup.scrollRect.mNextArrow!.IsActive);
        // Four turns back from the far end reach the first cannon, id 0.
        for (var i = 0; i < 4; i++)
            Turn(popup.scrollRect.mBackArrow!);
        game.Click(popup.selectButton);
        Assert.Equal(("Rookie Cannon", "Selected"), Shown());
        if (andBack)
        {
            Turn(popup.scrollRect.mNextArrow!);
            game.Click(popup.selectButton);
        }

        // The selection is already stored, yet the listener has not run. It runs at the close,
        // once if the cannon differs from the one at the opening and not at all if the player went
        // back to it.
        Assert.Equal((cannon, 0), (SaveStore.Read()!.using_cannon_id, changes));
        game.Hammer(popup.closeBtn);
        Assert.Equal(reloads, changes);

        (string, string) Shown() => (popup.infoBoard.title.text.Value, popup.selectStateText.Value);

        void Turn(Node arrow)
        {
            game.Click(arrow.Require<Button>());
            game.Wait(1);
        }
    }
}
