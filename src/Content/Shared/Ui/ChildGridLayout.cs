using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Lays the active children of a UI rectangle in rows from its top left, in sibling order: hidden ones leave no gap.</summary>
public sealed class ChildGridLayout : Component
{
    /// <summary>Design units from one child's centre to the next, across and down.</summary>
    public float spacing = 64f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var rect = (RectTransform)transform;
        var columns = Math.Max(1, (int)(rect.sizeDelta.X / spacing));
        var placed = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.gameObject.activeSelf)
            {
                var (row, column) = Math.DivRem(placed++, columns);
                child.anchoredPosition = new Vector2((column + 0.5f) * spacing, rect.sizeDelta.Y - (row + 0.5f) * spacing);
            }
        }
    }
}
