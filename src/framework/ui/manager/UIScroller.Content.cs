using Velm.Core;
using Velm.UI;

namespace Hairpin.Game;

internal sealed partial class UIScroller
{
    /// <summary>Counts texts as content too, beside panels and renderers.</summary>
    public bool textfieldBoundsControl;

    /// <summary>The one child, under which all others are put. It is made when there is none.</summary>
    public Transform? offsetNode;

    private List<(UIButton Button, int OwnLayer)> carried = [];
    private bool isAddingElements;

    // The box around what has been added so far; none while nothing has.
    private Rect? measured;

    public int NumberOfElements { get; private set; }

    public void BeginAddElements()
    {
        Asserts.Assert(!isAddingElements);
        isAddingElements = true;
        Recount(offsetNode ??= NewOffsetNode());
    }

    /// <summary>Keeps its size in the world.</summary>
    public void AddElement(SceneEntity element)
    {
        element.Transform.SetParent(offsetNode);
        AddElement(element, element.Transform.LocalScale);
    }

    /// <summary>It stays where it is in the world, which counts as its place at offset zero.</summary>
    public void AddElement(SceneEntity element, Vector3 localScale)
    {
        Asserts.Assert(isAddingElements && offsetNode is not null);
        NumberOfElements++;
        element.Transform.SetParent(offsetNode);
        element.Transform.LocalScale = localScale;
        Measure(element);
        foreach (UIButton button in NewButtonsIn(element))
        {
            carried.Add((button, button.inputLayer));
            Raise(carried[^1]);
        }
    }

    public void EndAddElements()
    {
        TotalArea = measured ?? mScrollArea;
        isAddingElements = false;
    }

    private Transform NewOffsetNode() => new SceneObject("offsetNode", this).Transform;

    private List<Transform> Strays() => [.. Transform.Children.Where(child => child != offsetNode)];

    /// <summary>A child of the scroller may be carried before it is added, and its input layer is then no longer its own.</summary>
    private List<UIButton> NewButtonsIn(SceneEntity element) =>
        element.AllInChildren<UIButton>(includeInactive: true).FindAll(button => !carried.Exists(entry => entry.Button == button));

    private void Raise((UIButton Button, int OwnLayer) entry) =>
        entry.Button.inputLayer = isDragging ? -1 : StartInputLayer + entry.OwnLayer;

    /// <summary>Takes in children that were attached to the scroller itself. Their buttons are raised after the next drag.</summary>
    private void AdoptStrays(Transform node)
    {
        node.Position = Transform.Position;
        foreach (Transform child in Strays())
        {
            Measure(child);
            child.SetParent(node);
            carried.AddRange(NewButtonsIn(child).Select(button => (button, button.inputLayer)));
        }
        (NumberOfElements, mTotalArea) = (node.Children.Count, measured ?? mScrollArea);
        UpdateOffsetRect();
    }

    private void RecountIfChanged()
    {
        if (offsetNode.Exists() && offsetNode.Children.Count != NumberOfElements)
            Recount(offsetNode);
    }

    private void Recount(Transform node)
    {
        NumberOfElements = node.Children.Count;
        CollectButtons();
        node.LocalPosition = Vector3.Zero;
        SetTotalArea(node);
    }

    private void CollectButtons()
    {
        // The input layer of a button that is carried already is no longer its own.
        Dictionary<UIButton, int> ownLayers = carried.DistinctBy(entry => entry.Button).ToDictionary();
        carried = AllInChildren<UIButton>(includeInactive: true)
            .ConvertAll(button => (button, ownLayers.GetValueOrDefault(button, button.inputLayer)));
        carried.ForEach(Raise);
    }

    private void SetTotalArea(Transform node)
    {
        measured = null;
        foreach (Transform child in node.Children)
            Measure(child);
        mTotalArea = measured ?? mScrollArea;
        UpdateOffsetRect();
    }

    private void Measure(SceneEntity element)
    {
        element.AllInChildren<UINineSlice>(includeInactive: true).ForEach(panel => ExtendsAreaBounds(panel.GetBounds()));
        element.AllInChildren<Renderer>(includeInactive: true).ForEach(renderer => ExtendsAreaBounds(renderer.Bounds));
        if (!textfieldBoundsControl)
            return;

        foreach (UITextField field in element.AllInChildren<UITextField>(includeInactive: true))
        {
            // Its text stands outside the tree, wherever the content was last scrolled to.
            field.ApplyParameters();
            ExtendsAreaBounds(field.GetRendererBounds());
        }
    }

    private void ExtendsAreaBounds(Bounds world)
    {
        Bounds local = Bounds.FromCorners(world.Min, world.Max with { Z = world.Min.Z }).Transformed(Transform.WorldToLocal);
        var area = new Rect(local.Min.X, local.Min.Y, local.Size.X, local.Size.Y);
        measured = measured?.Union(area) ?? area;
    }
}
