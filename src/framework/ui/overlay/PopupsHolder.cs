namespace Velm.UI;

/// <summary>Named popups and a stack of them, of which only the front one is shown.</summary>
internal sealed class PopupsHolder
{
    private readonly Dictionary<string, Popup> popups = [];

    // The front popup is last; each entry remembers what it was pushed with.
    private readonly List<(Popup Popup, IReadOnlyDictionary<string, Popup.ItemDesc>? Items)> stack = [];

    public Popup? FrontPopup => stack.Count > 0 ? stack[^1].Popup : null;

    /// <summary>Throws for a name that is in use.</summary>
    public Popup CreatePopup(string name)
    {
        var popup = new Popup(name);
        popups.Add(name, popup);
        return popup;
    }

    public void DestroyPopup(string name)
    {
        if (!popups.Remove(name, out Popup? popup))
            return;

        stack.RemoveAll(entry => entry.Popup == popup);
        popup.Hide();
        popup.Destroy();
        ShowFront();
    }

    /// <summary>An unknown name changes nothing.</summary>
    public void Push(string popupName, IReadOnlyDictionary<string, Popup.ItemDesc>? itemsDesc = null)
    {
        if (!popups.TryGetValue(popupName, out Popup? popup))
            return;

        FrontPopup?.Hide();
        stack.Add((popup, itemsDesc));
        ShowFront();
    }

    public void Pop()
    {
        if (FrontPopup is not { } front)
            return;

        front.Hide();
        stack.RemoveAt(stack.Count - 1);
        ShowFront();
    }

    /// <summary>Pops the front popup; any other leaves the stack wherever it is in it.</summary>
    public void Remove(string popupName)
    {
        if (FrontPopup?.Name == popupName)
            Pop();
        else
            stack.RemoveAll(entry => entry.Popup.Name == popupName);
    }

    public void Clear()
    {
        while (FrontPopup is not null)
            Pop();
    }

    public bool IsInStack(string popupName) => stack.Exists(entry => entry.Popup.Name == popupName);

    public void Update() => FrontPopup?.Update();

    /// <summary>For its owner to call in the immediate-mode pass.</summary>
    public void GUIUpdate() => FrontPopup?.GUIUpdate();

    public void Destroy()
    {
        foreach (Popup popup in popups.Values)
            popup.Destroy();
    }

    private void ShowFront() => FrontPopup?.Show(stack[^1].Items);
}
