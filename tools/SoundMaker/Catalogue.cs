namespace Tornelo.SoundMaker;

/// <summary>Every clip of the game.</summary>
public static class Catalogue
{
    public static Clip[] Clips =>
    [
        // The battle plays its music at a volume of 0.45 and a boss's at 0.64; the intro plays at full volume.
        Clip.Music("music_battle", -17, BattleTheme.Compose),
        Clip.Music("music_boss", -18, BossTheme.Compose),
        Clip.Music("music_intro", -20, IntroTheme.Compose),
        .. CannonSounds.All,
        .. WorldSounds.All,
        .. BossSounds.All,
        .. IntroSounds.All,
        .. InterfaceSounds.All,
    ];
}
