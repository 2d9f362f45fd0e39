namespace Tornelo.Harness;

/// <summary>The components that are active at one moment, for many questions at the price of one search.</summary>
sealed class Glance
{
    readonly List<Component> active = [];

    public void Renew(Stage stage)
    {
        active.Clear();
        foreach (var root in stage.Roots)
            Collect(root);
    }

    public bool Shows<T>()
        where T : Component => Find<T>() is not null;

    public T? Find<T>()
        where T : Component => (T?)active.Find(static component => component is T);

    public IEnumerable<T> All<T>()
        where T : Component => active.OfType<T>();

    void Collect(Node node)
    {
        if (!node.IsActive)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Most of a scene is pictures, and no question is about those.
            if (node.Components[i] is not (Graphic or SpriteRenderer or Collider or Body))
                active.Add(node.Components[i]);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }
}
