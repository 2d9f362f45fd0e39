namespace Tornelo.Scenes;

/// <summary>
/// The value of "kind" by which a level file asks for this machine, boss or map. Nothing else registers it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class KindAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
