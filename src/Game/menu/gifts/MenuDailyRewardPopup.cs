/*
 * Shows the row of daily rewards and pays out today's on a press of the claim button. SetupDay has
 * to come before a claim, because it stores the day and login date that OnClaimClick hands to
 * LawManager. The claim then flies the gains out of today's cell and closes the popup.
 */
using Quendra.Localize;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>The week of login rewards. Closing it claims nothing, and the same day is offered again.</summary>
public sealed class MenuDailyRewardPopup : MenuRewardPopup
{
    const float ClaimedFadeSeconds = 1.25f;
    const float FlyShareOfCell = 0.35f;

    /// <summary>In day order, beside the glow border; the last one is the wide one.</summary>
    public List<MenuDailyRewardCell> listCells = [];
    public RectNode glowBorder = null!;
    public Button claimBtn = null!;
    public Text claimText = null!;
    public Vector2 glowNormalCellSize = new(204, 210);
    public Vector2 glowFinalCellSize = new(584, 256);

    int curDayNumber = 1;
    int loginDate;

    /// <summary>
    /// Days count from 1 and the list from 0, so day 3 is listCells[2]. A day below 1 or beyond the
    /// list throws.
    /// </summary>
    RectNode Today => listCells[curDayNumber - 1].Rect;

    /// <param name="curDayNumber">From 1.</param>
    /// <param name="loginDate">Whole days since 1970, by the server's clock.</param>
    public void SetupDay(int curDayNumber, int loginDate)
    {
        Log.Write($"Setup day: {curDayNumber} loginDate = {loginDate}");
        (this.curDayNumber, this.loginDate) = (curDayNumber, loginDate);
        // With curDayNumber 3, days 1 and 2 become Opened, day 3 WaitingOpen and the rest Hidden.
        for (var day = 1; day <= listCells.Count; day++)
        {
            listCells[day - 1].SetupVisible(
                day < curDayNumber ? MenuDailyRewardCell.DayState.Opened
                : day == curDayNumber ? MenuDailyRewardCell.DayState.WaitingOpen
                : MenuDailyRewardCell.DayState.Hidden);
        }

        glowBorder.LocalPosition = Today.LocalPosition;
        glowBorder.SizeDelta = curDayNumber < listCells.Count ? glowNormalCellSize : glowFinalCellSize;
    }

    public override void OpenPopup(Action? closeCallback)
    {
        if (!isClosed)
            return;
        base.OpenPopup(closeCallback);
        MenuAudio.OnReceiveReward();
    }

    public override void SetupLocalize()
    {
        var texts = LocalizeManager.menuUILocalize.dailyReward;
        claimText.Value = texts.claim;
        title!.Value = texts.daily_reward;
        string[] days = [texts.day_1, texts.day_2, texts.day_3, texts.day_4, texts.day_5, texts.day_6, texts.day_7];
        // Zip stops at the shorter side, so a cell beyond the seventh would keep its old text.
        foreach (var (cell, day) in listCells.Zip(days))
            cell.SetupLocalize(day);
    }

    public void OnClaimClick()
    {
        if (!isOpened)
            return;
        // Read before the reward is paid; afterwards the balances would already hold the gain that
        // FlyGains is to show.
        var before = CurrentBalances;
        LawManager.ReceiveDailyReward(curDayNumber, loginDate);
        FlyGains(before, Today.Position, Today.Size * FlyShareOfCell);
        ClosePopup(OnPopupClosed, ClaimedFadeSeconds);
        MenuAudio.OnClaimReward();
    }

    protected override void OnStart()
    {
        InitListener();
        claimBtn.Clicked.Add(OnClaimClick);
        SetupLocalize();
    }
}
