using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class WorldBackgroundController : Component
{
    public List<BackgroundRes> bgResorces = [];
    public SpriteRenderer spriteRenderer = null!;

    public sealed class BackgroundRes
    {
        public string name = "";
        public ArenaType arenaType;

        /// <summary>The sprite's name: a chapter's art is loaded only when it is first shown.</summary>
        public required string sprite;
    }

    public void LoadBackground(ArenaType arenaType)
    {
        if (GetRes(arenaType) is { } entry)
            spriteRenderer.Sprite = entry.sprite;
    }

    /// <summary>A chapter without a background of its own takes the first.</summary>
    public BackgroundRes? GetRes(ArenaType arenaType) =>
        bgResorces.Find(entry => entry.arenaType == arenaType) ?? bgResorces.FirstOrDefault();

    public void SetupEditorResName() => bgResorces.ForEach(entry => entry.name = entry.arenaType.ToString());
}
