using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// A state machine described by a scene: each state is three messages, sent to this object with the master clock's time.
/// </summary>
internal sealed class FiniteStateMachine : Component
{
    /// <summary>Nothing but <see cref="ForceUpdate"/> steps the machine.</summary>
    public bool manualUpdate;

    public UpdateFunction updateFunction;
    public StateType[] states = [];
    public int startState;

    [Transient] private FSMObject? fsmObject;

    /// <summary>The pass of the frame that steps the machine.</summary>
    public enum UpdateFunction
    {
        Frame,
        AfterFrame,
        PhysicsStep,
    }

    public int State
    {
        get => Machine.State;
        set => Machine.State = value;
    }

    public int PrevState => Machine.PrevState;

    public TimeSource TimeSource
    {
        get => Machine.TimeSource;
        set => Machine.TimeSource = value;
    }

    private FSMObject Machine => fsmObject ?? throw new InvalidOperationException($"{this} has not started yet.");

    protected override void OnStart()
    {
        fsmObject = new FSMObject(Owner);
        foreach (StateType state in states)
            fsmObject.AddState(state.id, state.onEnter, state.onExec, state.onExit);
        fsmObject.State = startState;
    }

    protected override void OnPhysicsStep() => StepIn(UpdateFunction.PhysicsStep);

    protected override void OnFrame() => StepIn(UpdateFunction.Frame);

    protected override void OnAfterFrame() => StepIn(UpdateFunction.AfterFrame);

    /// <summary>Steps the machine once; before it has started there is nothing to step.</summary>
    public void ForceUpdate() => fsmObject?.Update();

    private void StepIn(UpdateFunction pass)
    {
        if (!manualUpdate && updateFunction == pass)
            ForceUpdate();
    }

    /// <summary>A state and its messages, each of which must have a receiver.</summary>
    public sealed class StateType
    {
        public int id;
        public string onEnterMessage = "";
        public string onExecMessage = "";
        public string onExitMessage = "";

        public void onEnter(FSMObject self, float time) => self.go.Send(onEnterMessage, time, receiverRequired: true);

        public void onExec(FSMObject self, float time) => self.go.Send(onExecMessage, time, receiverRequired: true);

        public void onExit(FSMObject self, float time) => self.go.Send(onExitMessage, time, receiverRequired: true);
    }

    /// <summary>The running machine, with the object that hears its messages.</summary>
    public sealed class FSMObject(SceneObject receiver) : FSM.Object<FSMObject, int>
    {
        public readonly SceneObject go = receiver;
    }
}
