namespace Hairpin.Game;

/// <summary>A direct child of a block that is seen and felt only with some of the block's layers.</summary>
internal sealed class NeverendingObject : Component
{
    /// <summary>Bit i shows it with layer i.</summary>
    public int layersMask;

    public void OnMove()
    {
        Send("ObjectOnMoveBefore");
        int layer = Transform.Parent?.Get<NeverendingBlock>()?.activeLayer ?? -1;
        bool isVisible = layer >= 0 && (layersMask & 1 << layer) != 0;
        foreach (Component part in AllInChildren<Component>())
        {
            if (part is Renderer or Collider)
                part.Enabled = isVisible;
        }
        Send("ObjectOnMoveAfter");
    }
}
