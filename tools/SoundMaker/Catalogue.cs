namespace Tornelo.SoundMaker;

/// <summary>Every clip of the game.</summary>
public static class Catalogue
{
    public static Clip[] Clips =>
    [
        // The battle plays its music at a volume of 0.45 and a boss's at 0.64; the intro plays at full volume. Each
        // loop's level holds its integrated loudness where the mixer's buses were balanced against it.
        Clip.Music("music_chapter01", -15.9, BattleTheme.Compose),
        Clip.Music("music_chapter02", -18.0, WorkshopTheme.Compose),
        Clip.Music("music_chapter03", -17.7, ForestTheme.Compose),
        Clip.Music("music_chapter04", -17.1, SnowTheme.Compose),
        Clip.Music("music_chapter05", -19.3, ArenaTheme.Compose),
        Clip.Music("music_chapter06", -18.4, FactoryTheme.Compose),
        Clip.Music("music_chapter07", -18.8, IslandTheme.Compose),
        Clip.Music("music_chapter08", -17.8, SpookyTheme.Compose),
        Clip.Music("music_chapter09", -18.9, CastleTheme.Compose),
        Clip.Music("music_chapter10", -17.8, FinalTheme.Compose),
        Clip.Music("music_boss_early", -19.3, BossTheme.Compose),
        Clip.Music("music_boss_middle", -18.2, SiegeTheme.Compose),
        Clip.Music("music_boss_late", -18.4, DoomTheme.Compose),
        Clip.Music("music_survival", -17.4, SurvivalTheme.Compose),
        Clip.Music("music_intro", -19.9, IntroTheme.Compose),
        .. CannonSounds.All,
        .. WorldSounds.All,
        .. BossSounds.All,
        .. IntroSounds.All,
        .. InterfaceSounds.All,
    ];
}
