/*
 * Walks the rating pop-up from opening to closing and checks what it leaves behind: the store
 * address opened, the event sent and the flag that stops further prompts.
 */
using Tornelo.Online;

namespace Tornelo.Tests;

public class RatePromptTests
{
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    public void Only_five_submitted_stars_open_the_store_and_nobody_is_asked_twice(int stars, bool submit, bool opens)
    {
        using var game = TestGame.WithServices(settings: """{ "store_address": "https://store.test/" }""");
        // The pop-up has to open and close while game time stands still.
        Clock.GameSpeed = 0;
        SocialManager.ShowRateAppPopup();
        var prompt = game.Find<RateAppPopup>();
        game.WaitUntil(() => prompt.isOpened, 1);
        Assert.False(prompt.submit.CanBePressed);

        game.Click(prompt.listStars[stars - 1]);
        Assert.Equal(stars, prompt.listStars.Count(star => star.Target!.Color == prompt.starSelectedColor));
        game.Click(submit ? prompt.submit : prompt.notNow);
        // A late tap on the submit button, while the pop-up is closing, must not open the store or
        // open it twice.
        game.Tap(prompt.submit.Rect.WorldArea.Centre);
        game.WaitUntil(() => !prompt.Node.IsActive, 1);

        Assert.Equal(opens ? ["https://store.test/tornelo"] : [], game.Services.OpenedAddresses);
        Assert.Equal(opens, game.Services.Events.Any(sent => $"{sent}" == "Social(social_type=Rate)"));
        Assert.False(AnalyticsUtils.isAllowRate);
    }
}
