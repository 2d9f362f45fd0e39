using Tornelo.BattleModes;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>Brings in a picture of its own for each text that the closing story begins to type.</summary>
public sealed class StoryBeats : Component
{
    const float PopSeconds = 0.45f;

    public required IntroSerif serif;

    /// <summary>One for each text, in the order they are told; the last stays for any text after it.</summary>
    public required RectNode[] beats;

    int shown;
    bool wasBlank;

    protected override void OnEnable()
    {
        (shown, wasBlank) = (-1, false);
        foreach (var beat in beats)
            beat.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        // Each text starts from its cursor alone.
        var isBlank = serif.serifText.Value is "_" or "";
        if (isBlank && !wasBlank && shown < beats.Length - 1)
        {
            if (shown >= 0)
                beats[shown].SetActive(false);
            beats[++shown].PopIn(PopSeconds);
        }

        wasBlank = isBlank;
    }
}
