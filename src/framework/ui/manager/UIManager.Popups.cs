using Velm.Core;

namespace Hairpin.Game;

// Operations by name take the first popup whose object has that name, and do nothing when there is none.
internal sealed partial class UIManager
{
    private readonly IntrusiveList<UIPopup> popups = [];

    // The front popup is last.
    private readonly List<StackEntry> popupsStack = [];

    public int PopupsInStack => popupsStack.Count;
    public UIPopup? FrontPopup => popupsStack.Count > 0 ? popupsStack[^1].Popup : null;

    public void AddPopup(UIPopup popup) => popups.Add(popup);

    public void RemovePopup(UIPopup popup)
    {
        // From the bottom up, so that it is not uncovered and shown on the way.
        foreach (StackEntry entry in popupsStack.FindAll(entry => entry.Popup == popup))
            Withdraw(entry);
        popups.Remove(popup);
    }

    public bool IsPopupInStack(UIPopup popup) => EntryOf(popup) is not null;

    public bool IsPopupInStack(string name) => PopupNamed(name) is { } popup && IsPopupInStack(popup);

    public void PushPopup(UIPopup popup, bool deactivatePrevious)
    {
        if (deactivatePrevious)
            FrontPopup?.Owner.SetActive(false);
        Enter(popup, popupsStack.Count);
        popup.Owner.SetActive(true);
    }

    public void PushPopup(string name, bool deactivatePrevious)
    {
        if (PopupNamed(name) is { } popup)
            PushPopup(popup, deactivatePrevious);
    }

    /// <summary>Puts it at the bottom, to be shown when all the others have left.</summary>
    public void EnqueuePopup(UIPopup popup)
    {
        if (popupsStack.Count == 0)
            PushPopup(popup, deactivatePrevious: true);
        else
            Enter(popup, 0);
    }

    public void EnqueuePopup(string name)
    {
        if (PopupNamed(name) is { } popup)
            EnqueuePopup(popup);
    }

    public bool PopPopup()
    {
        if (popupsStack is not [.., var front])
            return false;

        // Hiding it may push another popup, or take this one off the stack already.
        front.Popup.Owner.SetActive(false);
        if (popupsStack.Remove(front))
            Leave(front, wasInFront: true);
        return true;
    }

    public bool RemovePopupFromStack(UIPopup popup) => EntryOf(popup) is { } entry && Withdraw(entry);

    public bool RemovePopupFromStack(string name) => PopupNamed(name) is { } popup && RemovePopupFromStack(popup);

    public bool BringPopupToFront(UIPopup popup)
    {
        if (EntryOf(popup) is not { } entry)
            return false;
        if (entry == popupsStack[^1])
            return true;

        FrontPopup?.Owner.SetActive(false);
        if (popupsStack.Remove(entry))
            popupsStack.Add(entry);
        FrontPopup?.Owner.SetActive(true);
        return true;
    }

    public bool BringPopupToFront(string name) => PopupNamed(name) is { } popup && BringPopupToFront(popup);

    public void ClearPopups()
    {
        while (popupsStack.Count > 0)
            PopPopup();
    }

    private UIPopup? PopupNamed(string name) => popups.FirstOrDefault(popup => popup.Owner.Name == name);

    private StackEntry? EntryOf(UIPopup popup) => popupsStack.FindLast(entry => entry.Popup == popup);

    private void Enter(UIPopup popup, int place)
    {
        var entry = new StackEntry(popup, popup.pausesGame ? TimeManager.Instance?.MasterSource : null);
        popupsStack.Insert(place, entry);
        entry.Pause();
    }

    private bool Withdraw(StackEntry entry)
    {
        bool wasInFront = popupsStack is [.., var front] && front == entry;
        if (!popupsStack.Remove(entry))
            return false;

        entry.Popup.Owner.SetActive(false);
        Leave(entry, wasInFront);
        return true;
    }

    private void Leave(StackEntry entry, bool wasInFront)
    {
        entry.Resume();
        entry.Popup.onRemoveFromStack.Invoke(entry.Popup);
        if (wasInFront)
            FrontPopup?.Owner.SetActive(true);
    }

    private void GiveBackPauses()
    {
        popupsStack.ForEach(entry => entry.Resume());
        popupsStack.Clear();
    }

    /// <summary>One stay of a popup in the stack, with the clock that it holds paused meanwhile, if any.</summary>
    private sealed class StackEntry(UIPopup popup, TimeSource? clock)
    {
        public UIPopup Popup => popup;

        public void Pause() => clock?.Pause();

        public void Resume()
        {
            // As a scene is unloaded the clocks may go first, and the next scene must not start frozen.
            if (clock is not null && TimeManager.Instance is null)
                Clock.TimeScale = 1f;
            else
                clock?.Resume();
        }
    }
}
