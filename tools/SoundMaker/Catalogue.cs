namespace Tornelo.SoundMaker;

/// <summary>Every clip of the game.</summary>
public static class Catalogue
{
    public static Clip[] Clips =>
    [
        // The battle plays its music at a volume of 0.45 and a boss's at 0.64; the intro plays at full volume.
        Clip.Music("music_chapter01", -17, BattleTheme.Compose),
        Clip.Music("music_chapter02", -17, WorkshopTheme.Compose),
        Clip.Music("music_chapter03", -17, ForestTheme.Compose),
        Clip.Music("music_chapter04", -17, SnowTheme.Compose),
        Clip.Music("music_chapter05", -17, ArenaTheme.Compose),
        Clip.Music("music_chapter06", -17, FactoryTheme.Compose),
        Clip.Music("music_chapter07", -17, IslandTheme.Compose),
        Clip.Music("music_chapter08", -17, SpookyTheme.Compose),
        Clip.Music("music_chapter09", -17, CastleTheme.Compose),
        Clip.Music("music_chapter10", -17, FinalTheme.Compose),
        Clip.Music("music_boss_early", -18, BossTheme.Compose),
        Clip.Music("music_boss_middle", -18, SiegeTheme.Compose),
        Clip.Music("music_boss_late", -18, DoomTheme.Compose),
        Clip.Music("music_survival", -17, SurvivalTheme.Compose),
        Clip.Music("music_intro", -20, IntroTheme.Compose),
        .. CannonSounds.All,
        .. WorldSounds.All,
        .. BossSounds.All,
        .. IntroSounds.All,
        .. InterfaceSounds.All,
    ];
}
