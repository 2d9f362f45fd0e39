/*
 * Fills one row's texts from a board entry, or only its score and rank through SetupScore, which
 * SetupData also ends in. SetupData cuts a long name in medal rows only, while SetupName cuts it
 * in either kind.
 */
using System.Globalization;
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>One row of a board.</summary>
public sealed class PlayfabLeaderboardUICell : Component
{
    const string Ellipsis = "...";
    const string NoRank = "***";
    const int IdCharactersShown = 2;

    public bool isMedal;
    public Text nameText = null!;
    public Text scoreText = null!;
    public Text? positionText;
    public int nameLengthMax = 14;

    /// <summary>Marks the player's own entry.</summary>
    public Image? highLight;

    /// <summary>
    /// Stays null in a cell that is only given a score or a name.
    /// </summary>
    public BoardEntry? data { get; private set; }

    public RectNode rectTransform => Rect;

    /// <summary>Which of the list's entries a recycled row stands for.</summary>
    internal int ListIndex { get; set; }

    public void SetupData(BoardEntry entry, bool highlight)
    {
        data = entry;
        highLight?.Enabled = highlight;
        // A nameless player with the identifier A1B2 is shown as NoName_A1...
        var name = entry.DisplayName.Length > 0
            ? entry.DisplayName
            : "NoName_" + entry.PlayerId[..Math.Min(IdCharactersShown, entry.PlayerId.Length)] + Ellipsis;
        nameText.Value = isMedal ? Cut(name) : name;
        SetupScore(entry.Value, entry.Position);
    }

    /// <param name="position">Negative for a player who is not on the board.</param>
    public void SetupScore(int value, int position)
    {
        scoreText.Value = value.ToString("N0", CultureInfo.InvariantCulture);
        // Positions count from 0, so the first place reads 1.
        positionText?.Value = position < 0 ? NoRank : (position + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetupName(string name)
    {
        if (name.Length > 0)
            nameText.Value = Cut(name);
    }

    string Cut(string name)
    {
        if (name.Length <= nameLengthMax)
            return name;

        // At a maximum of 14, a name of 15 keeps 11 characters and the dots. If the cut splits a
        // surrogate pair, its first half goes too, as it cannot be shown alone. The maximum has to
        // be above 3, so that at least one character is kept.
        var kept = name[..(nameLengthMax - Ellipsis.Length)];
        return (char.IsHighSurrogate(kept[^1]) ? kept[..^1] : kept) + Ellipsis;
    }
}
