using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>How each chapter looks in the menu and on the result screens. One in a scene.</summary>
public sealed class MenuResourceLoader : Component
{
    static readonly PerRun<MenuResourceLoader?> Current = new();

    /// <summary>Never empty.</summary>
    public required List<ArenaRes> arenaResources;

    public static MenuResourceLoader Instance => Current.Value.Exists()
        ? Current.Value
        : Stage.Find<MenuResourceLoader>() ?? throw new InvalidOperationException("The scene has no chapter resources");

    /// <summary>The first entry for a chapter that has none.</summary>
    public static ArenaRes GetArenaRes(ArenaType pType) =>
        Instance.arenaResources.Find(res => res.arenaType == pType) ?? Instance.arenaResources[0];

    public void SetupDebugName() => arenaResources.ForEach(res => res.name = res.arenaType.ToString());

    protected override void OnCreate() => Current.Value = this;

    public sealed class ArenaRes
    {
        public string name = "";
        public ArenaType arenaType;
        public Color themeColor = Color.White;
        public required Sprite thumbnailSprite;
        public required Sprite finalBossIcon;
    }
}
