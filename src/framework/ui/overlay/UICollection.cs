using Velm.Math;

namespace Velm.UI;

/// <summary>Named elements and buttons that are moved, clipped, shown and destroyed together.</summary>
internal class UICollection
{
    protected readonly Dictionary<string, UIElement> elements = [];
    protected readonly Dictionary<string, Button> buttons = [];

    /// <summary>The elements, then each button's own.</summary>
    protected IEnumerable<UIElement> AllElements => elements.Values.Concat(buttons.Values.SelectMany(button => button.Elements));

    /// <summary>Throws for a name that is in use.</summary>
    public virtual void AddElement(string name, UIElement element) => elements.Add(name, element);

    /// <summary>Destroys it too.</summary>
    public virtual bool RemoveElement(string name)
    {
        elements.GetValueOrDefault(name)?.Destroy();
        return elements.Remove(name);
    }

    public virtual UIElement? GetElement(string name) => elements.GetValueOrDefault(name);

    /// <inheritdoc cref="AddElement"/>
    public virtual void AddButton(string name, Button btn) => buttons.Add(name, btn);

    /// <inheritdoc cref="RemoveElement"/>
    public virtual bool RemoveButton(string name)
    {
        if (!buttons.Remove(name, out Button? button))
            return false;

        UIManager_OLD.Instance?.DestroyButton(button);
        return true;
    }

    public virtual Button? GetButton(string name) => buttons.GetValueOrDefault(name);

    public virtual void SetTransform(VelmMatrix4x4 transform)
    {
        foreach (UIElement element in elements.Values)
            element.Transform = transform;
        foreach (Button button in buttons.Values)
            button.Transform = transform;
    }

    public virtual void SetScissorRect(string name, Rect scissorRect)
    {
        foreach (UIElement element in AllElements)
            element.SetScissorRect(name, scissorRect);
    }

    public virtual void SetPosition(UIVector2 pos) => SetTransform(Matrix4x4.CreateTranslation(new Vector3(pos.AsVector2Offset, 0f)));

    public virtual void SetVisibility(bool visibility)
    {
        foreach (UIElement element in elements.Values)
            element.Visibility = visibility;
        foreach (Button button in buttons.Values)
            button.Visibility = visibility;
    }

    /// <summary>Without a manager the buttons are left alone.</summary>
    public virtual void Destroy()
    {
        foreach (UIElement element in elements.Values)
            element.Destroy();
        foreach (Button button in buttons.Values)
            UIManager_OLD.Instance?.DestroyButton(button);
    }
}
