namespace Tornelo.Scenes;

public static class WorldSprite
{
    /// <summary>A sprite on a new node of its own.</summary>
    public static SpriteRenderer Of(Sprite? sprite, int layer = DrawLayer.Enemies) =>
        new Node(sprite?.Id ?? "Sprite").Add(new SpriteRenderer { Sprite = sprite, Layer = layer });

    /// <summary>The same for a part of an enemy, written as a place in a tree.</summary>
    public static Node Part(Sprite sprite, float x = 0, float y = 0, float z = 0) => Of(sprite).Node.At(x, y, z);
}
