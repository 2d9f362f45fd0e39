namespace Mirkan.Scene;

/// <summary>Stands on the root of a scene.</summary>
public class BaseSceneController : Component
{
    /// <summary>Gets the data text of the scene change, after the load and before the curtain lifts.</summary>
    public virtual void SetupData(string? jsonData) { }
}
