namespace Hairpin.Content;

/// <summary>Keeps the children of its object active for as long as a condition holds.</summary>
public sealed class ShownWhile(Func<bool> condition) : Component
{
    /// <summary>Returns a group as large as the parent, for whatever is to come and go.</summary>
    public static SceneObject Group(SceneEntity parent, string name, Func<bool> condition) =>
        parent.AddGroup(name, Spot.Fill()).Add(new ShownWhile(condition)).AddGroup("Shown", Spot.Fill()).Hidden();

    protected override void OnAfterFrame()
    {
        bool holds = condition();
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.SetActive(holds);
    }
}
