/*
 * Records the order in which a component's lifecycle hooks run, so that a test can compare it with
 * an expected list. A hook adds its entry before it runs its action, so whatever the action sets
 * off is journaled after its cause. Recorders that share one Journal are told apart by Tag.
 */
namespace Tideshot.Platform.Tests;

/// <summary>Writes every hook it receives into a shared journal as "name:hook"; actions let a test act inside a hook.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Left unset, this is a list of the instance's own, so its hooks stay out of a test's shared
    /// journal.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "r";

    public Action<Recorder>? OnCreateAction { get; set; }

    public Action<Recorder>? OnEnableAction { get; set; }

    public Action<Recorder>? OnUpdateAction { get; set; }

    public Action<Recorder>? OnDisableAction { get; set; }

    public Action<Recorder>? OnDestroyAction { get; set; }

    protected override void OnCreate()
    {
        Journal.Add(Tag + ":create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Journal.Add(Tag + ":enable");
        OnEnableAction?.Invoke(this);
    }

    protected override void OnStart() => Journal.Add(Tag + ":start");

    protected override void OnUpdate()
    {
        Journal.Add(Tag + ":update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add(Tag + ":late");

    protected override void OnDisable()
    {
        Journal.Add(Tag + ":disable");
        OnDisableAction?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        Journal.Add(Tag + ":destroy");
        OnDestroyAction?.Invoke(this);
    }
}
