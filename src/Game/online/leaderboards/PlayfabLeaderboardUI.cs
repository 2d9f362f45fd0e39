/*
 * Keeps a list of entries for each board and shows the chosen one in the scroller, with the
 * player's own score in a cell apart. Enabling the window empties the lists, and an empty list
 * makes ChangeScrollerData ask for the first page; reaching the bottom asks for the next. An
 * answer goes through UpdateLoadedData into the list of the board it was asked for, and redraws
 * the scroller only if that board is still chosen. Renaming runs through a dialog made on first
 * need, whose answer rewrites the loaded entries.
 */
using Mirkan.DeviceInput;
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>The leaderboard window. Each opening reads the boards anew, a page at a time.</summary>
public sealed class PlayfabLeaderboardUI : Service<PlayfabLeaderboardUI>
{
    const string OwnMark = "Me: ";
    const int NoPosition = -1;

    public int maxResultCountEachRequest = 24;
    public Dropdown dropDown = null!;
    public PlayfabLeaderboardScroller scroller = null!;
    public PlayfabLeaderboardUICell playerCell = null!;
    public Button closeButton = null!;
    public Button editNameButton = null!;
    public Func<PlayfabTypeNameUI> typeNameUIPrefabs = null!;
    public float testLoadTime = 0.25f;

    readonly List<BoardEntry> allTimeData = [];
    readonly List<BoardEntry> todayData = [];
    readonly List<BoardEntry> thisweekData = [];
    /// <summary>
    /// Indexed by the number of the LeaderboardType, so each board's value has to be below
    /// Boards.Count.
    /// </summary>
    readonly int[] playerScore = new int[PlayfabLeaderboard.Boards.Count];
    readonly int[] playerPosition = new int[PlayfabLeaderboard.Boards.Count];
    PlayfabTypeNameUI? typeNameUI;
    LeaderboardType curLeaderboardType;

    public List<BoardEntry> GetCurData() => DataOf(curLeaderboardType);

    /// <summary>For working on the list without a backend: appends a page of numbered entries.</summary>
    public IEnumerable<Wait> DOTestLoadData()
    {
        var (board, list) = (curLeaderboardType, GetCurData());
        Log.Write($"Do load data for type {board}");
        yield return Wait.GameSeconds(testLoadTime);
        var numbers = Enumerable.Range(list.Count, maxResultCountEachRequest);
        UpdateLoadedData(board, list, [.. numbers.Select(n => new BoardEntry($"{n}", $"{board}{n}", n, n))]);
    }

    protected override void OnEnable()
    {
        // Comes first, since only an empty list makes ChangeScrollerData load again.
        ClearData();
        ChangeScrollerData();
        ChangePlayerData();
        CheckUserAccountInfo();
        BackPressEvent.AddSwallowBackPressListener(OnCloseLeaderboardClick);
    }

    protected override void OnStart()
    {
        dropDown.Changed.Add(OnLeaderboardChanged);
        scroller.AddReachBottomListener(OnScrollToBottom);
        closeButton.Clicked.Add(OnCloseLeaderboardClick);
        editNameButton.Clicked.Add(OnEditNameClick);
    }

    protected override void OnDisable()
    {
        BackPressEvent.RemoveSwallowBackPressListener(OnCloseLeaderboardClick);
        typeNameUI?.Close();
    }

    /// <summary>
    /// The dialog is kept across scenes and can outlive this window, so it must not go on holding
    /// the listener.
    /// </summary>
    protected override void OnShutDown() => typeNameUI?.RemoveUpdatedNameListener(OnUpdatedName);

    static void UpdateUserNameData(string playerId, List<BoardEntry> list, string name)
    {
        var index = list.FindIndex(entry => entry.PlayerId == playerId);
        if (index >= 0)
            list[index] = list[index] with { DisplayName = name };
    }

    List<BoardEntry> DataOf(LeaderboardType board) => board switch
    {
        LeaderboardType.Today => todayData,
        LeaderboardType.ThisWeek => thisweekData,
        _ => allTimeData,
    };

    void ClearData()
    {
        foreach (var board in PlayfabLeaderboard.Boards)
            DataOf(board).Clear();
        ClearPlayerData();
    }

    void ClearPlayerData()
    {
        Array.Clear(playerScore);
        // Position 0 is the first place, so an unknown one has to be negative.
        Array.Fill(playerPosition, NoPosition);
    }

    void ChangeScrollerData()
    {
        // Rows are placed from the content's position, so the scroll goes back to the top before
        // the list is handed over.
        scroller.ScrollToTop();
        scroller.SetupData(GetCurData());
        if (GetCurData().Count == 0)
            LoadMoreData();
    }

    void ChangePlayerData() =>
        playerCell.SetupScore(playerScore[(int)curLeaderboardType], playerPosition[(int)curLeaderboardType]);

    void CheckUserAccountInfo()
    {
        if (PlayfabLogin.OwnName.Length == 0)
            OnEditNameClick();
    }

    void OnLeaderboardChanged(int board)
    {
        // The dropdown's options have to stand in the order of the enum's values.
        curLeaderboardType = (LeaderboardType)board;
        ChangeScrollerData();
        ChangePlayerData();
    }

    void OnScrollToBottom() => LoadMoreData();

    void LoadMoreData()
    {
        // Held by the callbacks below, so an answer that comes after a change of board still
        // reaches its own list. With 24 entries loaded the request starts at 24; the player's own
        // rank is asked for only with the first page.
        var (board, list) = (curLeaderboardType, GetCurData());
        PlayfabLeaderboard.Instance?.RequestLeaderboard(
            board,
            list.Count,
            maxResultCountEachRequest,
            page => UpdateLoadedData(board, list, page),
            () => OnRequestDataError(board),
            list.Count == 0 ? OnOwnRank : null);

        void OnOwnRank(int position, int value)
        {
            // Without a score the position is left at the -1 of ClearPlayerData, which the cell
            // shows as stars.
            if (value <= 0)
                return;

            (playerScore[(int)board], playerPosition[(int)board]) = (value, position);
            ChangePlayerData();
        }
    }

    void UpdateLoadedData(LeaderboardType board, List<BoardEntry> list, IReadOnlyList<BoardEntry> page)
    {
        foreach (var loaded in page)
        {
            var isOwn = loaded.PlayerId == PlayfabLogin.OwnId;
            var entry = isOwn ? loaded with { DisplayName = OwnMark + loaded.DisplayName } : loaded;

            // Scores come in between two pages, which pushes a player from one onto the next.
            var known = list.FindIndex(other => other.PlayerId == entry.PlayerId);
            // An update keeps the list's length, so a page of 24 with one known player brings 24
            // entries to 47, where the next request starts. It also keeps a late answer from an
            // earlier opening from doubling rows, as the lists are emptied and not replaced.
            if (known >= 0)
                list[known] = entry;
            else
                list.Add(entry);
        }

        if (board == curLeaderboardType)
            scroller.SetupData(list);
    }

    void OnRequestDataError(LeaderboardType board)
    {
        if (board == curLeaderboardType)
            scroller.OnRequestDataError();
    }

    void OnEditNameClick()
    {
        if (typeNameUI is null)
        {
            typeNameUI = typeNameUIPrefabs();
            typeNameUI.AddUpdatedNameListener(OnUpdatedName);
            typeNameUI.Node.KeepAcrossScenes();
        }

        typeNameUI.OpenUI(allowCancel: true, PlayfabLogin.OwnName);
    }

    void OnUpdatedName(string name)
    {
        if (name.Length == 0)
            return;

        Log.Write("Setup new name " + name);
        foreach (var board in PlayfabLeaderboard.Boards)
            UpdateUserNameData(PlayfabLogin.OwnId, DataOf(board), name);
        scroller.SetupData(GetCurData());
    }

    void OnCloseLeaderboardClick() => Node.SetActive(false);
}
