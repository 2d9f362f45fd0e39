/*
 * Holds the texts of the intro, grouped by its appearance, battle and new adventure parts. The
 * line breaks are written into the texts, so a translation has to place its own.
 */
namespace Quendra.Localize;

public sealed class IntroLocalize
{
    public string battle_intro = "ULTIMATE\nBATTLE!";
    public Appear appear = new();
    public Battle battle = new();
    public NewAdventure adventure = new();

    public sealed class Appear
    {
        public string S_01_battle_intro = "ULTIMATE BATTLE!";
        public string S_02_cannon_intro = "Tornelo";
        public string S_03_boss_intro = "FIGHTS WITH\nBALL MOSTER!";
    }

    public sealed class Battle
    {
        /// <summary>
        /// Also read through CommmonLocalize.swipe_tutorial, so a new wording changes both.
        /// </summary>
        public string s_swipe = "Swipe to SHOOT";
    }

    public sealed class NewAdventure
    {
        public string s_01_monster_return = "The Monster will return...\nUntil that time...\nWe need a Hero!!!!";
        public string s_02_tornelo = "Let's write the story!!!!\nTornelo...\nRoad to Legend!!!";
    }
}
