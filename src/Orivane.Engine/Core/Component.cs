using System.Collections;

namespace Orivane.Engine;

/// <summary>Behaviour attached to a scene object. The lifecycle names are those the app's controllers use.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; }
    public bool Enabled { get; set; } = true;
    internal bool Created;
    internal bool Started;

    public Runtime Runtime => Owner?.Runtime;
    public SceneObject gameObject => Owner;

    /// <summary>The scene object has been created (every object of its scene exists).</summary>
    public virtual void On_Create() { }
    /// <summary>Once, before the first <see cref="On_Frame"/>.</summary>
    public virtual void On_Start() { }
    public virtual void On_Frame() { }
    /// <summary>The application quits in an orderly way.</summary>
    public virtual void On_Quit() { }

    /// <summary>Starts a deferred step on this component; it dies with the owner.</summary>
    public Step Start_Step(IEnumerator routine) => Runtime.Steps.Start(this, routine);

    public void Stop_Steps() => Runtime.Steps.StopAll(this);
}
