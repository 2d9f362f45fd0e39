/*
 * Wraps typed accessors as ones on any SceneObject, whose cast throws for a target of another
 * type.
 */
namespace Tornelo.Engine;

/// <summary>Reads and writes one value of a tween's target.</summary>
sealed record TweenProperty(Func<SceneObject, Vector4> Get, Action<SceneObject, Vector4> Set)
{
    public static TweenProperty Of<T>(Func<T, Vector4> get, Action<T, Vector4> set)
        where T : SceneObject => new(target => get((T)target), (target, value) => set((T)target, value));

    /// <summary>
    /// The number fills all four components, but only X is written back.
    /// </summary>
    public static TweenProperty Number<T>(Func<T, float> get, Action<T, float> set)
        where T : SceneObject => Of<T>(target => new(get(target)), (target, value) => set(target, value.X));
}
