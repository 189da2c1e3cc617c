namespace Quorvex.Sonira.Component;

/// <summary>
/// A small shared behaviour attached to every source an entry or a scene player configures. One
/// instance may serve many sources at once, so it keeps no per-source state of its own.
/// </summary>
public abstract class SoniraComponent
{
    protected SoniraComponent()
    {
        Name = GetType().Name;
    }

    public string Name { get; set; }

    /// <summary>When added to a source, after it is appended to the source's list.</summary>
    public virtual void OnRegister(SoniraSource source) { }

    /// <summary>Each time the source starts sounding, before its play callback.</summary>
    public virtual void OnPlay(SoniraSource source) { }

    /// <summary>When the playlist begins a new pass, with its number, after the loop callback.</summary>
    public virtual void OnLoop(SoniraSource source, int loopCount) { }

    /// <summary>Every frame while the source is preparing, playing or stopping.</summary>
    public virtual void OnUpdate(SoniraSource source) { }

    public virtual void OnPause(SoniraSource source) { }

    public virtual void OnResume(SoniraSource source) { }

    /// <summary>After the source has stopped its voice, before its stop callback.</summary>
    public virtual void OnStop(SoniraSource source) { }

    public override string ToString() => Name;
}
