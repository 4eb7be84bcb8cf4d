using Velm.Core;

namespace Velm.UI;

/// <summary>A state machine for screens, whose states may also draw in the immediate-mode pass.</summary>
internal class UIController : FSM.Object<UIController, int>
{
    private readonly Dictionary<int, Function?> onGUIExecDict = [];
    private Function? onGUIExec;

    public new int State
    {
        get => base.State;
        set
        {
            // Chosen first, since entering the state may lead straight on to another.
            onGUIExec = onGUIExecDict.GetValueOrDefault(value);
            base.State = value;
        }
    }

    public void AddState(int key, Function onEnter, Function onExec, Function? onGUIExec, Function onExit)
    {
        AddState(key, onEnter, onExec, onExit);
        onGUIExecDict.Add(key, onGUIExec);
    }

    /// <summary>For its owner to call in the immediate-mode pass.</summary>
    public void GUIUpdate() => onGUIExec?.Invoke(this, TimeSource.TotalTime);
}
