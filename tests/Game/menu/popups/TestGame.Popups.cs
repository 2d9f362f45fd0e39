using Quendra.Data;
using Quix.AdsUtils;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Tests;

public sealed partial class TestGame
{
    const float VideoCoolDownSeconds = 60;

    /// <summary>Coins, gems and energy as they would be found after a crash.</summary>
    public static (int Coins, int Gems, int Energy) StoredBalances => Balances(SaveStore.Read()!);

    public static (int Coins, int Gems, int Energy) Balances(UserData save) => (save.nCoin, save.nGem, save.nEnergy);

    /// <summary>Clicks a button of the home screen, and waits until its pop-up has opened.</summary>
    public T Open<T>(Button button)
        where T : MenuBasePopup
    {
        WaitUntil(() => Menu.IsFullyShown);
        Click(button);
        return WaitForPopup<T>();
    }

    public T WaitForPopup<T>()
        where T : MenuBasePopup
    {
        WaitUntil(() => Shows<T>(out var popup) && popup.isOpened, what: $"an open {typeof(T).Name}");
        return Find<T>();
    }

    public void WaitForVideo() => WaitUntil(() => AdsManager.IsRewardedVideoAvailable, VideoCoolDownSeconds + 5);

    /// <summary>Clicks a button, and then its place again on every other step, as an impatient player would.</summary>
    public void Hammer(Button button)
    {
        var place = button.Rect.WorldArea.Centre;
        Click(button);
        for (var i = 0; i < 5; i++)
            Tap(place);
    }

    public void WatchVideo(Button button, bool toTheEnd = true)
    {
        Hammer(button);
        WaitUntil(() => ShowsAd);
        Assert.True(toTheEnd ? SitThroughAd() : LeaveAd());
    }

    /// <summary>From now on, collects a view of each save that is written; repeats are dropped.</summary>
    public List<T> WatchWrites<T>(Func<UserData, T> view)
    {
        List<T> seen = [view(SaveStore.Read()!)];
        Services.Flushing = () =>
        {
            var written = view(SaveStore.Read()!);
            if (!Equals(written, seen[^1]))
                seen.Add(written);
        };
        return seen;
    }

    /// <summary>The parameter values of each analytics event of that name.</summary>
    public IEnumerable<string> Reported(string name) => Services.Events
        .Where(sent => sent.Name == name)
        .Select(sent => string.Join(' ', sent.Parameters.Select(parameter => parameter.Value)));
}
