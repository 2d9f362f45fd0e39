using MirkaUtils.UI;
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>
/// What the story's and the survival mode's results share: a score board, a coin board, and the payment of the
/// battle's coins.
/// </summary>
public abstract class ResultPopup : BattlePopup
{
    /// <summary>The fewest coins that a video doubles.</summary>
    public const int X2_COIN_THRESHOLD = 5;

    protected const float CloseSeconds = 0.15f;

    const float ScoreStartScale = 0.75f;
    const float AfterCountSeconds = 0.64f;
    const float SecondFlightDelay = 1.125f;

    public Image fog = null!;
    public float fogAlpha = 0.25f;
    public float fogFadeDuration = 0.25f;
    public InGameCollectCoinUI collectCoinGroup = null!;
    public GroupTransFormat scoreBoardFormat = new();
    public Number scoreNumber = null!;
    public Number bestScoreNumber = null!;
    public Text newRecordLabel = null!;

    /// <summary>The label with its dressing; shown in place of the best score.</summary>
    public Node newRecordRoot = null!;
    public Text bestLabel = null!;

    /// <summary>What only a won battle shows: the rays and the sparkles.</summary>
    public List<Node> celebration = [];

    /// <summary>The record's ribbon; after a lost battle its label stands alone.</summary>
    public Drawable? recordRibbon;

    public Color wonScoreColor = Color.White;
    public Color lostScoreColor = Color.White;

    /// <summary>The veil's colour after a win and after a loss; its alpha is the fog's own.</summary>
    public Color? wonFogColor;

    public Color? lostFogColor;
    public Text rankText = null!;
    public GroupTransFormat coinBoardFormat = new();
    public Number coinNumber = null!;

    /// <summary>Keeps the number and its icon centred together.</summary>
    public ObjectNumberUI coinAmount = null!;
    public Text bonusText = null!;

    public Group mainCanvasGroup
    {
        get => canvasGroup;
        set => canvasGroup = value;
    }

    public InGameResult gameResult { get; private set; } = new();

    /// <summary>The battle's coins have reached the save, through a take or a closed game.</summary>
    public bool isPaid { get; private set; }

    /// <summary>
    /// Fills the boards and hides them, the score level with the heads-up display's so that it seems to leave there.
    /// </summary>
    protected void SetupBoards(InGameResult result, Vector3 scorePos, Vector3 stateCoinPos)
    {
        gameResult = result;
        isPaid = false;
        var texts = LocalizeManager.inGameUILocalize.gameOver;
        (newRecordLabel.Value, bestLabel.Value, bonusText.Value) = (texts.new_record, texts.best, texts.bonus);
        collectCoinGroup.SetupStateCoin(stateCoinPos, DataManager.nCoin);
        fog.Alpha = 0;

        scoreNumber.numberValue = result.score;
        bestScoreNumber.numberValue = result.bestScore;
        coinAmount.UpdateNumber(result.bonusCoin);
        newRecordRoot.SetActive(result.isNewRecord);
        bestScoreNumber.Node.SetActive(!result.isNewRecord);

        scoreNumber.Node.Scale = ScoreStartScale;
        scoreBoardFormat.root.Y += scorePos.Y - scoreNumber.Node.Y;
        scoreBoardFormat.startY = scoreBoardFormat.root.LocalY;
        scoreBoardFormat.Hide();
        coinBoardFormat.Hide();
    }

    /// <summary>A win is celebrated; a loss is shown as a try, in quieter colours.</summary>
    protected void DressFor(bool won)
    {
        foreach (var node in celebration)
            node.SetActive(won);
        recordRibbon?.Enabled = won;
        scoreNumber.SetAllNumberColor(won ? wonScoreColor : lostScoreColor);
        if ((won ? wonFogColor : lostFogColor) is { } veil)
            fog.Color = veil.WithAlpha(fog.Alpha);
    }

    /// <param name="rank">The share of players beaten; shown cut to a tenth of a percent.</param>
    protected void ShowRank(float rank) => rankText.Value = RankLine.Of(rank);

    protected Wait FadeInFog()
    {
        fog.FadeTo(fogAlpha, fogFadeDuration).Ease(Ease.InOutQuad).RealTime();
        return Wait.RealSeconds(fogFadeDuration / 2);
    }

    /// <summary>Brings in score, coins and balance in turn; the pop-up is then open.</summary>
    protected IEnumerable<Wait> ShowBoards(float coinBoardY)
    {
        scoreNumber.Node.ScaleTo(1, scoreBoardFormat.moveDuration).Springy();
        yield return scoreBoardFormat.MoveIn(0);
        yield return coinBoardFormat.MoveIn(coinBoardY);
        collectCoinGroup.Appear();
        state = PopupState.Opened;
    }

    /// <summary>Saves the coins at once, so that quitting during their flight loses none.</summary>
    /// <param name="posY">The screen height that the last flight leaves from.</param>
    /// <param name="posYSub">That of the flight before it, which only multiplied coins have.</param>
    /// <param name="multi">How many times the battle's coins are paid.</param>
    /// <param name="callback">Called a moment after the count has ended.</param>
    protected void PayOut(float posY, float posYSub, int multi, Action? callback)
    {
        var from = DataManager.nCoin;
        isPaid = true;
        var total = DataManager.AddCoins((long)multi * gameResult.bonusCoin, saveData: true);
        if (multi > 1)
        {
            var once = DataManager.Sum(from, gameResult.bonusCoin);
            collectCoinGroup.StartCollectCoin(from, once, posYSub, null, AfterCountSeconds, 0);
            from = once;
        }

        var delay = multi > 1 ? SecondFlightDelay : 0;
        collectCoinGroup.StartCollectCoin(from, total, posY, callback, AfterCountSeconds, delay);
    }

    // A game that is closed before the coins were taken takes them once, as the plain button would; only a killed
    // game loses them.
    protected override void OnDestroy()
    {
        if (isClosed || isPaid || gameResult.bonusCoin <= 0 || !DataManager.IsAvailable)
            return;
        isPaid = true;
        DataManager.AddCoins(gameResult.bonusCoin, saveData: true);
    }

    /// <summary>A board that moves and fades in.</summary>
    public sealed class GroupTransFormat
    {
        public RectNode root = null!;
        public Group fadeGroup = null!;
        public float moveDuration = 0.35f;

        /// <summary>The local height it comes from.</summary>
        public float startY;

        public void Hide() => (root.LocalY, fadeGroup.Enabled, fadeGroup.Alpha) = (startY, true, 0);

        public Wait MoveIn(float localY)
        {
            InGameUIAudio.OnUIFade();
            root.LocalMoveY(localY, moveDuration).Springy();
            fadeGroup.FadeTo(1, moveDuration).Ease(Ease.InQuad).RealTime();
            return Wait.RealSeconds(moveDuration);
        }
    }
}
