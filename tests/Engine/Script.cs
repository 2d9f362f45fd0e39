/*
 * Passes each life-cycle step and contact on to a test as a word, so that an order of calls can be
 * compared as plain text.
 */
namespace Tornelo.Tests;

/// <summary>A component whose steps a test fills in.</summary>
public sealed class Script : Component
{
    public Action<string>? Told { get; init; }

    public Action? EachFrame { get; init; }

    protected override void OnCreate() => Told?.Invoke("create");

    protected override void OnEnable() => Told?.Invoke("enable");

    protected override void OnStart() => Told?.Invoke("start");

    protected override void OnFrame()
    {
        // Told before EachFrame, so the word is recorded even when that action throws. Both may be
        // null.
        Told?.Invoke("frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => Told?.Invoke("disable");

    protected override void OnDestroy() => Told?.Invoke("destroy");

    protected override void OnTriggerEnter(Collider other) => Told?.Invoke("trigger");

    protected override void OnCollisionEnter(Contact contact) => Told?.Invoke("collision");
}
