/*
 * Shows a random winning or losing face if the remote config allows it. PlayEmoji resets what an
 * earlier showing may have left behind, zooms the face in and hands over to FadeOut, which holds
 * it, fades it and deactivates the node. With the default durations that is 0.35, 1.8 and 0.5
 * seconds.
 */
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>
/// The face that pops up over the cannon after a battle. It plays on real time: a lost game stands still.
/// </summary>
public sealed class CannonEmojiPlayer : Component
{
    public required Node rootScale;
    public required SpriteRenderer emojiSpriteRenderer;
    public required BlinkRot blinkRot;
    public required List<Sprite> winSprites;
    public required List<Sprite> loseSprites;
    public float zoomInDuration = 0.35f;
    public float fadeOutDuration = 0.5f;
    public float showDuration = 1.8f;

    public static bool CanUseEmoji
    {
        get
        {
            try
            {
                return RemoteConfigDataManager.artConfigData.use_emoji;
            }
            catch (Exception exception)
            {
                // A config that can't be read counts as a no, so the face is left out and the
                // error goes no further than the log.
                Log.Write("Check use Emoji Error: " + exception.Message);
                return false;
            }
        }
    }

    public void PlayEmoji(bool win)
    {
        if (!CanUseEmoji)
            return;
        emojiSpriteRenderer.Sprite = Chance.Pick(win ? winSprites : loseSprites);
        blinkRot.Enabled = win;
        // Only a win turns blinkRot on, so a losing face is set upright in case an earlier win
        // left it tilted.
        if (!win)
            emojiSpriteRenderer.Node.Angle = 0;
        // An earlier fade still waiting or running would otherwise go on dimming the new face.
        emojiSpriteRenderer.KillTweens();
        rootScale.KillTweens();
        emojiSpriteRenderer.Alpha = 1;
        Node.SetActive(true);
        rootScale.Scale = PopMotion.Speck;
        rootScale.ScaleTo(1, zoomInDuration).Springy().OnComplete(FadeOut);
    }

    void FadeOut() => emojiSpriteRenderer.FadeTo(0, fadeOutDuration)
        .Delay(showDuration)
        .RealTime()
        .OnComplete(() => Node.SetActive(false));
}
