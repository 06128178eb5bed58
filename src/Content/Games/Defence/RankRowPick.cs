using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>A rank row's avatar button shows only while the row holds a player: an empty row has nobody to show.</summary>
public sealed class RankRowPick : Component
{
    /// <summary>The row's name label.</summary>
    public Text? nameLabel;

    /// <summary>The row's avatar button.</summary>
    public GameObject? pick;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var hasPlayer = !string.IsNullOrEmpty(nameLabel?.text);
        if (pick is not null && pick.activeSelf != hasPlayer)
        {
            pick.SetActive(hasPlayer);
        }
    }
}
