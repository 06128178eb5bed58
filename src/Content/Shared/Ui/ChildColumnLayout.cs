using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Stacks the active children of a UI rectangle from its top down, in sibling order, so reordering them moves them.</summary>
public sealed class ChildColumnLayout : Component
{
    /// <summary>Design units from one child's centre to the next.</summary>
    public float spacing = 120f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var rect = (RectTransform)transform;
        var y = rect.sizeDelta.Y - spacing / 2f;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.gameObject.activeSelf)
            {
                child.anchoredPosition = new Vector2(rect.sizeDelta.X / 2f, y);
                y -= spacing;
            }
        }
    }
}
