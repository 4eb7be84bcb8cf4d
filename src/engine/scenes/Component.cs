namespace Hairpin.Engine;

/// <summary>A piece of behaviour on a scene object, which the engine calls at each stage of its life and of the frame.</summary>
public abstract partial class Component : SceneEntity
{
    private bool enabled = true;
    private bool isCreated;
    private bool isDying;
    private bool isDestructionAnnounced;
    private HashSet<string>? reportedFaults;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsAttached)
                Refresh();
        }
    }

    /// <summary>Enabled on an active object of the scene: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The number of the last pass of a frame that called it.</summary>
    internal long LastPass { get; set; }

    /// <summary>False while an object initialiser is still filling the component in.</summary>
    protected bool IsAttached => Owner is not null;

    /// <summary>Takes this component off its object at the end of the frame in which the delay, in game time, runs out.</summary>
    public void Destroy(float afterSeconds = 0f) => Stage.DestroyLater(this, afterSeconds);

    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        Refresh();
        AnnounceDestruction();
        Scheduler.Forget(this);
        Owner.ComponentList.Remove(this);
        IsDestroyed = true;
    }

    public override string ToString() => IsAttached ? $"{GetType().Name} on {Owner.Path}" : GetType().Name;

    /// <summary>Once, when its object is first active, even if the component is disabled. Its fields are set by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first frame or physics step, and after every component of its scene is created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame callback, routine and animation: the place for cameras and whatever else follows.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Last in the frame: the place for immediate-mode buttons and labels.</summary>
    protected virtual void OnGui() { }

    /// <summary>After a scene's components are created and before they start; components kept from earlier scenes hear it too.</summary>
    protected virtual void OnSceneLoaded() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if the component was ever created, whether or not its object is active now.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject owner)
    {
        if (IsAttached)
            throw new InvalidOperationException($"{this} already has an object.");
        (Owner, Transform) = (owner, owner.Transform);
    }

    /// <summary>Sends whichever of created, enabled and disabled is due. Safe to re-enter from those callbacks.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isDying && Owner.IsAwake)
        {
            isCreated = true;
            Call(Hook.Create);
        }

        if (!Owner.IsAwake)
            StopRoutines();

        bool shouldRun = enabled && isCreated && !isDying && Owner.IsAwake;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Callbacks.Join(this);
        else
            Callbacks.Leave(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Start()
    {
        IsStarted = true;
        Call(Hook.Start);
    }

    internal void AnnounceDestruction()
    {
        if (isDestructionAnnounced)
            return;

        isDestructionAnnounced = true;
        if (isCreated)
            Call(Hook.Destroy);
    }

    internal void Call(Hook hook, bool flag = false)
    {
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    /// <summary>Logs what this component's code threw. A fault that repeats every frame is logged once.</summary>
    internal void Report(Exception fault)
    {
        if ((reportedFaults ??= []).Add($"{fault.GetType()} {fault.TargetSite}"))
            Log.Error($"{this}: {fault}");
    }

    private void Dispatch(Hook hook, bool flag)
    {
        switch (hook)
        {
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.AfterFrame: OnAfterFrame(); break;
            case Hook.Gui: OnGui(); break;
            case Hook.SceneLoaded: OnSceneLoaded(); break;
            case Hook.Background: OnBackground(flag); break;
            case Hook.Focus: OnFocus(flag); break;
            case Hook.Start: OnStart(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
        }
    }
}
